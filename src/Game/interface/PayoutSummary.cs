using System.Globalization;
using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// What a payout added, before the menu comes back: the coins and diamonds paid, and the balances counting up onto
/// their new totals. It leaves by itself a moment after the count, or at once with Continue.
/// </summary>
public sealed class PayoutSummary : Component
{
    /// <summary>How long the balances count up, then how long the totals stay, in seconds of real time.</summary>
    public const float CountSeconds = 1.2f, HoldSeconds = 1.3f;

    internal UiLabel? coinsPaid;
    internal UiLabel? diamondsPaid;
    internal UiLabel? coinsTotal;
    internal UiLabel? diamondsTotal;

    private Action? _then;
    private (int From, int To) _coins, _diamonds;
    private float _elapsed;
    private int _shownCoins = -1, _shownDiamonds = -1;

    public bool Showing => _then is not null;

    public static PayoutSummary Build(GameObject canvas, AudioController audio)
    {
        var panel = Screen(canvas, "PanelPayout", active: false);
        Dim(panel);
        var card = Card(panel, CardName, new Vector2(900, 620), Centre, Vector2.Zero);
        Text(card, "Title", ChaveTextos.PAYOUT_TITLE, 72, Go, Top, new Vector2(0, 50), new Vector2(820, 100), upperCase: true).Bold = true;
        var summary = panel.AddComponent<PayoutSummary>();
        (summary.coinsPaid, summary.coinsTotal) = Row(card, "Coins", Icons.Coin, 200);
        (summary.diamondsPaid, summary.diamondsTotal) = Row(card, "Diamonds", Icons.Diamond, 310);
        Button(card, ButtonNames.Continue, ChaveTextos.PAYOUT_CONTINUE, Go, Bottom, new Vector2(0, -60), new Vector2(400, 110), audio, summary.Finish, 44);
        return summary;
    }

    /// <summary>Shows what <paramref name="paid"/> added to <paramref name="moedas"/> and <paramref name="diamantes"/>
    /// (the balances after it), then runs <paramref name="then"/> once.</summary>
    public void Show(WinPayout.Paid paid, int moedas, int diamantes, Action then)
    {
        _then = then;
        _coins = (moedas - paid.Moedas, moedas);
        _diamonds = (diamantes - paid.Diamantes, diamantes);
        _elapsed = 0f;
        _shownCoins = _shownDiamonds = -1;
        SetText(coinsPaid, "+" + paid.Moedas.ToString(CultureInfo.InvariantCulture));
        SetText(diamondsPaid, "+" + paid.Diamantes.ToString(CultureInfo.InvariantCulture));
        Count();
        GameObject.SetActive(true);
    }

    /// <summary>Continue: the menu comes back now.</summary>
    public void Finish()
    {
        var then = _then;
        _then = null;
        then?.Invoke();
    }

    protected override void OnFrame()
    {
        if (_then is null)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        Count();
        if (_elapsed >= CountSeconds + HoldSeconds)
        {
            Finish();
        }
    }

    private void Count()
    {
        float t = Math.Clamp(_elapsed / CountSeconds, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        int coins = (int)MathF.Round(_coins.From + (_coins.To - _coins.From) * eased);
        int diamonds = (int)MathF.Round(_diamonds.From + (_diamonds.To - _diamonds.From) * eased);
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            SetText(coinsTotal, coins.ToString(CultureInfo.InvariantCulture));
        }

        if (diamonds != _shownDiamonds)
        {
            _shownDiamonds = diamonds;
            SetText(diamondsTotal, diamonds.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A currency's row: its icon, what was paid, and the balance it counts onto.</summary>
    private static (UiLabel Paid, UiLabel Total) Row(GameObject card, string name, Sprite icon, float y)
    {
        var row = UiBuilder.Element(card, name).At(Top, new Vector2(0, y), new Vector2(680, 90));
        var image = UiBuilder.Image(row.GameObject, "Icon", icon);
        image.RaycastTarget = false;
        image.Layout().At(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(76, 76), new Vector2(0f, 0.5f));
        var paid = Text(row.GameObject, "Paid", "", 56, Go, new Vector2(0f, 0.5f), new Vector2(230, 0), new Vector2(240, 80), TextAlign.Left);
        paid.Bold = true;
        var total = Text(row.GameObject, "Total", "", 56, Palette.Ink, new Vector2(1f, 0.5f), new Vector2(-130, 0), new Vector2(240, 80), TextAlign.Right);
        total.Bold = true;
        return (paid, total);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
