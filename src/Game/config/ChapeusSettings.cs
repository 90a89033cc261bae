using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Config;

/// <summary>One hat of the catalogue; <see cref="id"/> is also the index among a character's hat objects.</summary>
public sealed class ChapeusSettings
{
    public string nome = "";

    /// <summary>The name shown in Portuguese; empty keeps <see cref="nome"/>.</summary>
    public string nomePt = "";
    public ChapeusIds id;
    public int valor;
    public TipoMoeda moeda;
    public Sprite? spriteUI;
    public Template? objeto;
    public Vector3 posicao;
}
