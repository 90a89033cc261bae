using System.Numerics;
using Game.Art;
using Game.Config;
using Game.Profile;
using Game.Settings;
using Game.Texts;
using Platform.Ads;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Rewards;

/// <summary>
/// The spot a sponsor break plays: an item of the catalogue the player lacks turning on a pedestal under a spotlight,
/// with its name, one after another from break to break: the hats first, then the skins once every hat is owned. Our
/// own shop advertises itself; nothing leaves the machine.
/// </summary>
public sealed class SponsorSpot(Func<PlayerStatus?>? profile = null) : ISponsorSpot
{
    private int _next = 3; // the first break shows a hat worth showing, not the bare head

    public void Build(GameObject area)
    {
        var hat = Next();

        var glow = UiBuilder.Panel(area, "Spotlight", Color.White.WithAlpha(0.06f), 0.5f);
        glow.RaycastTarget = false;
        glow.Layout().At(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(560, 560));

        var pedestal = UiBuilder.Panel(area, "Pedestal", Color.FromBytes(70, 78, 104), 0.5f);
        pedestal.RaycastTarget = false;
        pedestal.Layout().At(new Vector2(0.5f, 0.5f), new Vector2(0, 215), new Vector2(460, 70));
        var top = UiBuilder.Panel(pedestal.GameObject, "Top", Color.FromBytes(112, 122, 156), 0.5f);
        top.RaycastTarget = false;
        top.Layout().At(new Vector2(0.5f, 0f), new Vector2(0, -14), new Vector2(460, 40));

        var turning = UiBuilder.Image(area, "Hat", hat?.spriteUI ?? Icons.Hat);
        turning.RaycastTarget = false;
        turning.Layout().At(new Vector2(0.5f, 0.5f), new Vector2(0, SpotTurntable.Rest), new Vector2(460, 460));
        turning.GameObject.AddComponent<SpotTurntable>().Width = 460;

        var tagline = UiBuilder.Label(area, "Tagline", UpperCase.Of(Textos.Texto(ChaveTextos.SPONSOR_TAGLINE)), 64, Palette.Accent);
        tagline.Bold = true;
        tagline.RaycastTarget = false;
        tagline.Layout().At(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(1200, 90));

        if (hat is not null)
        {
            var name = UiBuilder.Label(area, "Name", hat.DisplayName, 52, Color.White);
            name.RaycastTarget = false;
            name.Layout().At(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(900, 70));
        }
    }

    /// <summary>The next item to show of those the player lacks (hats, else skins), or null when every one is owned.</summary>
    internal CatalogueItem? Next()
    {
        var configs = ConfiguracoesGeraisHelper.ObterConfigs();
        var owner = profile?.Invoke();
        bool Lacks(CatalogueItem item) => item.spriteUI is not null && owner?.Tem(item) != true;
        var items = configs?.chapeus.Where(Lacks).Cast<CatalogueItem>().ToList() ?? [];
        if (items.Count == 0)
        {
            items = configs?.skins.Where(Lacks).Cast<CatalogueItem>().ToList() ?? [];
        }

        return items.Count > 0 ? items[_next++ % items.Count] : null;
    }
}

/// <summary>Turns a picture about its upright axis (its width swings through a cosine) and bobs it, on unscaled time:
/// the break holds game time still. With reduced motion it faces the player, still, on the pedestal.</summary>
internal sealed class SpotTurntable : Component
{
    /// <summary>Where the picture rests, from the middle of the spot: on the pedestal.</summary>
    public const float Rest = -20f;

    public float Width { get; set; } = 300;

    public float Turn { get; private set; }

    protected override void OnFrame()
    {
        if (Engine.Service<GameSettings>().Values.ReduceMotion)
        {
            Turn = 0f;
        }
        else
        {
            Turn += Time.UnscaledDeltaTime;
        }

        var layout = GetComponent<RectLayout>()!;
        float facing = MathF.Abs(MathF.Cos(Turn * 1.6f));
        layout.SizeDelta = new Vector2(Width * (0.12f + 0.88f * facing), layout.SizeDelta.Y);
        layout.AnchoredPosition = new Vector2(0, Rest + 10 * MathF.Sin(Turn * 2.4f));
    }
}
