using Game.Texts;

namespace Game.Interface;

/// <summary>The captions the controller composes itself (the record with its counts, the rename button by the name
/// field's state): written again in the new language when it changes.</summary>
public sealed partial class InterfaceController : ILocalisedCaptions
{
    public void AtualizarTexto()
    {
        _changeNameStrings = [UpperCase.Of(Textos.Texto(ChaveTextos.NAME_RENAME)), UpperCase.Of(Textos.Texto(ChaveTextos.NAME_SAVE))];
        SetText(_changeNameBtTmp, Caption(_nameField is { Interactable: true } ? 1 : 0));
        UpdateLevelStatus();
    }
}
