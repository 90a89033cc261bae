namespace Platform.Scenes;

/// <summary>A component told when its object's place in the world changes: its transform or an ancestor's moved,
/// turned or scaled, it was re-parented, or its layer changed. Lets an index follow the objects that changed instead
/// of looking at every object it holds.</summary>
internal interface ISpatialListener
{
    void OnSpatialChange();
}
