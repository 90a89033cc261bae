using Platform.Scenes;
using Platform.Ui;

namespace Game.Texts;

/// <summary>Shows the text of <see cref="chave"/> in the label of its object, whenever it is enabled and whenever the
/// language changes.</summary>
public sealed class UITextsHelper : Component, ILocalisedCaptions
{
    public ChaveTextos chave;
    public bool caixaAlta;
    internal UiLabel? text;
    internal UiLabel? tmp;

    /// <summary>A number the text's "{0}" shows, when it has one.</summary>
    internal int? argumento;

    /// <summary>Puts a helper showing <paramref name="key"/> on the label's object and shows it at once.</summary>
    public static UITextsHelper Bind(UiLabel label, ChaveTextos key, bool upperCase = false, int? argument = null)
    {
        var helper = label.GameObject.GetComponent<UITextsHelper>() ?? label.GameObject.AddComponent<UITextsHelper>();
        helper.chave = key;
        helper.caixaAlta = upperCase;
        helper.argumento = argument;
        helper.AtualizarTexto();
        return helper;
    }

    public void AtualizarTexto()
    {
        var label = GameObject.GetComponent<UiLabel>();
        if (label is null)
        {
            return;
        }

        // Our one label kind reads tags or not; a plain label fills the text slot, a rich one the tmp slot.
        if (!label.RichText)
        {
            text = label;
        }
        else
        {
            tmp = label;
        }

        string s = Textos.Texto(chave);
        if (argumento is int n)
        {
            s = string.Format(System.Globalization.CultureInfo.InvariantCulture, s, n);
        }

        if (caixaAlta)
        {
            s = UpperCase.Of(s);
        }

        (text ?? tmp)!.Text = s;
    }

    protected override void OnEnabled() => AtualizarTexto();
}
