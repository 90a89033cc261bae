/*
 * Ties a module's id to its template and material, either of which may be null.
 */
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Config;

/// <summary>One module of the level.</summary>
public sealed class ModuleSettings
{
    public string name = "";
    public ModuleIds id;
    public Template? gameOjbect;
    public Material? material;
}
