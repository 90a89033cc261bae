/*
 * Holds the named content that authored records point to, in four dictionaries created together on
 * first use. Build fills the textures, materials and sprites by looping over the palette's skins
 * and then over fifteen numbered modules and hats. Templates start empty and arrive through
 * AddTemplate, which writes to the same dictionary that Templates exposes, so readers see
 * additions at once.
 */
using Platform.Graphics;
using Platform.Scenes;

namespace Game.Art;

/// <summary>
/// Materials, textures, sprites and templates by name: what authored records refer to. Built once per process
/// from code; templates are added by the scene content that defines them.
/// </summary>
public static class ContentRegistry
{
    /// <summary>
    /// Build runs once, at the first access to a property or to AddTemplate. If it throws, Lazy
    /// keeps the exception and rethrows it on later accesses.
    /// </summary>
    private static readonly Lazy<Registry> Instance = new(Build);

    public static IReadOnlyDictionary<string, Material> Materials => Instance.Value.Materials;

    public static IReadOnlyDictionary<string, Texture> Textures => Instance.Value.Textures;

    public static IReadOnlyDictionary<string, Sprite> Sprites => Instance.Value.Sprites;

    public static IReadOnlyDictionary<string, Template> Templates => Instance.Value.Templates;

    /// <summary>
    /// Adding a second template with the same name replaces the first instead of throwing.
    /// </summary>
    public static void AddTemplate(Template template) => Instance.Value.Templates[template.Name] = template;

    private static Registry Build()
    {
        var r = new Registry();
        for (int i = 0; i < Palette.Skins.Length; i++)
        {
            var color = Palette.Skins[i];
            // Index 0 becomes "none" and index 7 becomes "007". Authored files use these names, so
            // changing the format breaks their references.
            string id = i == 0 ? "none" : i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            var texture = SkinTexture("skin_" + id, i, color);
            r.Textures[texture.Name] = texture;
            r.Materials["skin_" + id] = new Material("skin_" + id, Color.White, texture);
            var icon = ProceduralTextures.Disc("icon_skin_" + id, color, Palette.Ink);
            r.Textures[icon.Name] = icon;
            r.Sprites[icon.Name] = new Sprite(icon.Name, icon);
            var tile = ShopIcons.Skin("shop_skin_" + id, color);
            r.Sprites[tile.Name] = new Sprite(tile.Name, tile);
        }

        // Numbers start at 1 while the palette is indexed from 0, so Palette.Modules needs at
        // least fifteen entries. The same number is cast to the hat's enumeration value.
        for (int i = 1; i <= 15; i++)
        {
            string id = i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
            var color = Palette.Modules[i - 1];
            // Patterns repeat every three modules: 3 is striped, 4 plain and 5 dotted.
            var pattern = (i % 3) switch
            {
                0 => ProceduralTextures.Stripes("module_" + id, color, Color.Lerp(color, Color.White, 0.45f)),
                1 => ProceduralTextures.Plain("module_" + id, color),
                _ => ProceduralTextures.Dots("module_" + id, color, Color.Lerp(color, Color.Black, 0.35f)),
            };
            r.Textures[pattern.Name] = pattern;
            r.Materials["module_" + id] = new Material("module_" + id, Color.White, pattern);
            var hatIcon = ShopIcons.Hat("shop_hat_" + id, (Config.ChapeusIds)i);
            r.Textures[hatIcon.Name] = hatIcon;
            r.Sprites[hatIcon.Name] = new Sprite(hatIcon.Name, hatIcon);
        }

        return r;
    }

    private static Texture SkinTexture(string name, int index, Color color)
    {
        var light = Color.Lerp(color, Color.White, 0.35f);
        // The pattern follows the index, so reordering the palette changes a skin's look as well
        // as its name. Index 4 is plain, 6 striped and 7 dotted.
        return (index % 4) switch
        {
            0 => ProceduralTextures.Plain(name, color),
            1 => ProceduralTextures.Plain(name, color),
            2 => ProceduralTextures.Stripes(name, color, light),
            _ => index % 2 == 0 ? ProceduralTextures.Checker(name, color, light) : ProceduralTextures.Dots(name, color, light),
        };
    }

    /// <summary>
    /// The dictionaries are writable here, while the outer properties expose them as read-only.
    /// Ordinal comparison makes names case-sensitive.
    /// </summary>
    private sealed class Registry
    {
        public Dictionary<string, Material> Materials { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Texture> Textures { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Template> Templates { get; } = new(StringComparer.Ordinal);
    }
}
