using Platform.Scenes;

namespace Game.Interface;

/// <summary>A screen-space view the view stack can show and hide.</summary>
public abstract class View : Component
{
    public abstract void Initialize();

    public virtual void Hide() => GameObject.SetActive(false);

    public virtual void Show() => GameObject.SetActive(true);
}
