using System.Globalization;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>The multiplied payout's caption follows the zone under the arrow ("Watch: ×4").</summary>
public sealed class WinBonusCaption : Component, ILocalisedCaptions
{
    internal WinBonus? _bonus;
    internal UiLabel? caption;

    private int _shown = -1;

    public void AtualizarTexto() => Show(force: true);

    protected override void OnEnabled() => Show(force: true);

    // After the routines, so the caption reads the multiplier the arrow has just set this frame.
    protected override void OnAfterFrame() => Show(force: false);

    private void Show(bool force)
    {
        int multiplier = _bonus?.multiplicadorBonusFinal ?? 0;
        if (caption is null || (!force && multiplier == _shown))
        {
            return;
        }

        _shown = multiplier;
        caption.Text = string.Format(CultureInfo.InvariantCulture, UpperCase.Of(Textos.Texto(ChaveTextos.BONUS_MULTIPLY)), multiplier);
    }
}
