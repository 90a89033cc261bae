using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Config;

/// <summary>One hat of the catalogue; <see cref="id"/> is also the index among a character's hat objects.</summary>
public sealed class ChapeusSettings
{
    public string nome = "";
    public ChapeusIds id;
    public int valor;
    public TipoMoeda moeda;
    public Sprite? spriteUI;
    public Template? objeto;
    public Vector3 posicao;
}
