using System.Diagnostics.CodeAnalysis;

namespace Platform.Scenes;

/// <summary>What a trimmed build keeps of every <see cref="Component"/> type, for the look-ups by name.</summary>
internal static class ComponentMethods
{
    public const DynamicallyAccessedMemberTypes Kept = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public const string Why = "Only Component types come here, and the annotation on Component keeps their methods.";
}
