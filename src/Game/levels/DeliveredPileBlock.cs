using Game.Modules;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>Switches the pile's solid box on once a delivered module lies beside it, so an empty pad stays open.</summary>
public sealed class DeliveredPileBlock : Component
{
    internal BoxCollider? block;

    protected override void OnFrame()
    {
        var pile = Transform.Parent;
        if (block is null || pile is null)
        {
            return;
        }

        bool any = false;
        for (int i = 0; i < pile.ChildCount && !any; i++)
        {
            any = pile.GetChild(i).GameObject.GetComponent<CollectiblesController>() is not null;
        }

        if (block.Enabled != any)
        {
            block.Enabled = any;
        }
    }
}
