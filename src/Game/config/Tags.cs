
/*
 * Keeps the tag strings in one place; a constant's name can differ from its text, as EntreModulo
 * does from "Finish", so compare against the constant.
 */
namespace Game.Config;

/// <summary>Object tags; compared as exact, case-sensitive strings.</summary>
public static class Tags
{
    public const string Jogador = "Player";
    public const string Magnet = "Magnet";
    public const string Agua = "Agua";
    public const string EntreModulo = "Finish";
    public const string Bonus = "Bonus";
    public const string Ajudante = "Ajudante";
    public const string Modulo = "Modulo";
    public const string Vagar = "Vagar";
    public const string Camera = "CameraControl";
}
