using System.Numerics;
using Platform.Scenes;

namespace Game.Config;

/// <summary>One hat of the catalogue; <see cref="id"/> is also the index among a character's hat objects.</summary>
public sealed class ChapeusSettings : CatalogueItem
{
    public ChapeusIds id;
    public Template? objeto;
    public Vector3 posicao;
}
