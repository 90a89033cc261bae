/*
 * Checks how ViewManager switches between views and which ones it puts in its history. Build loads
 * a bare scene and gives a manager the list menu, shop, settings; the tests then use the static
 * methods, which work on that manager, so Build has to come first. The nested views do nothing in
 * Initialize and serve only as distinct types to look up.
 */
using Game.Interface;
using Game.Tests.Support;

namespace Game.Tests.Interface;

public class ViewManagerTests
{
    [Fact]
    public void ShowHidesTheCurrentViewAndRemembersItOnlyWhenAsked()
    {
        using var t = new GameTestEngine();
        var (_, menu, shop, settings) = Build(t);

        // No view is current yet, so there is nothing to remember even when asked.
        ViewManager.Show(menu, remember: true);
        Assert.Empty(ViewManager.GetInstance()!.History);
        ViewManager.Show(shop, remember: true);
        // The flag is about the view being left: the shop is hidden here without entering the
        // history, which still holds only the menu.
        ViewManager.Show(settings, remember: false);

        Assert.Same(settings, ViewManager.CurrentView);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.Equal(new View[] { menu }, ViewManager.GetInstance()!.History);

        // Going back takes the menu out of the history and does not put the settings in.
        ViewManager.ShowLast();
        Assert.Same(menu, ViewManager.CurrentView);
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.Empty(ViewManager.GetInstance()!.History);

        // With an empty history the current view stays.
        ViewManager.ShowLast();
        Assert.Same(menu, ViewManager.CurrentView);
    }

    [Fact]
    public void ShowByTypeShowsEveryMatchInOrderAndTheLastStaysCurrent()
    {
        using var t = new GameTestEngine();
        var (_, menu, shop, settings) = Build(t);
        ViewManager.Show(menu, remember: false);

        // The shop is shown first and pushes the menu; the settings come next and push the shop.
        // The history lists the newest first, hence shop, menu.
        ViewManager.Show<PanelView>(remember: true);

        Assert.Same(settings, ViewManager.CurrentView);
        Assert.Equal(new View[] { shop, menu }, ViewManager.GetInstance()!.History);
        Assert.Same(shop, ViewManager.GetView<PanelView>());
        // The menu also counts as a View, and it stands first in the list, so it is the one
        // returned.
        Assert.Same(menu, ViewManager.GetView<View>());
    }

    [Fact]
    public void ShowByTypeWithoutAMatchChangesNothing()
    {
        using var t = new GameTestEngine();
        var (_, menu, _, _) = Build(t);
        ViewManager.Show(menu, remember: false);
        ViewManager.Show<OtherView>(remember: true);

        Assert.Same(menu, ViewManager.CurrentView);
        Assert.Empty(ViewManager.GetInstance()!.History);
        Assert.Null(ViewManager.GetView<OtherView>());
    }

    /// <summary>
    /// The order of _views matters: lookup by type returns the first match, and showing by type
    /// leaves the last match current.
    /// </summary>
    private static (ViewManager, View, View, View) Build(GameTestEngine t)
    {
        t.Engine.Scenes.Register(9, "fixture", _ => { });
        var scene = t.Engine.Scenes.LoadNow(9);
        var manager = scene.CreateObject("views").AddComponent<ViewManager>();
        var menu = scene.CreateObject("menu").AddComponent<MenuView>();
        var shop = scene.CreateObject("shop").AddComponent<PanelView>();
        var settings = scene.CreateObject("settings").AddComponent<PanelView>();
        manager._views = new View[] { menu, shop, settings };
        return (manager, menu, shop, settings);
    }

    private class MenuView : View
    {
        public override void Initialize()
        {
        }
    }

    private sealed class PanelView : View
    {
        public override void Initialize()
        {
        }
    }

    /// <summary>
    /// Never placed in _views, so a lookup for it finds nothing.
    /// </summary>
    private sealed class OtherView : View
    {
        public override void Initialize()
        {
        }
    }
}
