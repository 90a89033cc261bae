/*
 * Pairs the game's JSON options with a copy from WithReflection that differs only in its type
 * resolver, and expects the same result from both. A save is compared as text and then read back
 * and written again. The configuration is compared as two object graphs that Compare walks side by
 * side, collecting the differences so that a failing run lists them together.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Art;
using Game.Config;
using Game.Profile;
using Platform.Storage;

namespace Game.Tests.Profile;

/// <summary>The build-time JSON code must read and write exactly what the reflection serializer did: stored saves
/// and the authored records are the same text either way.</summary>
public sealed class GeneratedJsonTests
{
    [Fact]
    public void ASaveIsWrittenAndReadAsTheReflectionSerializerDid()
    {
        var reflection = WithReflection(SaveGameJson.Options);
        // The accent, quotes and angle brackets in the name are characters that an encoder may
        // escape, so the texts match only if both ways escape alike.
        var save = new SaveGame
        {
            moedas = 120,
            diamantes = 7,
            skins = [SkinsIds.SKIN001, (SkinsIds)3],
            chapeus = [ChapeusIds.HAT001],
            nome = "Zé \"Carga\" <1>",
            fasesCollection = new FasesCollection(),
        };

        string generated = SaveGameJson.Serialize(save);
        Assert.Equal(JsonSerializer.Serialize(save, reflection), generated);
        // Reading is judged by writing again: a written member lost or changed on the way in would
        // make the second text differ.
        Assert.Equal(generated, SaveGameJson.Serialize(SaveGameJson.Deserialize(generated)!));
    }

    [Fact]
    public void TheConfigurationReadsAsTheReflectionSerializerReadIt()
    {
        var reflection = WithReflection(ContentJson.Options);
        string text = ConfiguracoesGeraisHelper.DefaultReadResource(ConfiguracoesGeraisHelper.ResourceName)!;

        var generated = PackagedResources.Parse<ConfiguracoesGerais>("config", text, ContentJson.Options);
        var reflected = PackagedResources.Parse<ConfiguracoesGerais>("config", text, reflection);

        var differences = new List<string>();
        Compare("$", reflected, generated, differences);
        Assert.Empty(differences);
    }

    /// <summary>Every public field and property alike, all the way down; named assets (materials, textures) must be
    /// the very same object.</summary>
    private static void Compare(string path, object? a, object? b, List<string> differences)
    {
        // Values that end the walk. Null is tested first because GetType needs an object, strings
        // would otherwise be walked as sequences of characters, and decimal is named because
        // IsPrimitive is false for it.
        if (a is null || b is null || a is string || a.GetType().IsPrimitive || a.GetType().IsEnum || a is decimal)
        {
            if (!Equals(a, b))
            {
                differences.Add($"{path}: {a} / {b}");
            }

            return;
        }

        if (a.GetType() != b.GetType())
        {
            differences.Add($"{path}: {a.GetType()} / {b.GetType()}");
            return;
        }

        // Returning here also keeps the walk out of the assets' own members.
        if (a is Platform.Graphics.Material or Platform.Graphics.Texture or Platform.Graphics.Sprite or Platform.Scenes.Template)
        {
            if (!ReferenceEquals(a, b))
            {
                differences.Add($"{path}: not the same asset");
            }

            return;
        }

        // Items are paired by position, so a dictionary or set must also enumerate in the same
        // order on both sides.
        if (a is System.Collections.IEnumerable ea)
        {
            var la = ea.Cast<object?>().ToList();
            var lb = ((System.Collections.IEnumerable)b).Cast<object?>().ToList();
            if (la.Count != lb.Count)
            {
                differences.Add($"{path}: {la.Count} / {lb.Count} items");
                return;
            }

            for (int i = 0; i < la.Count; i++)
            {
                Compare($"{path}[{i}]", la[i], lb[i], differences);
            }

            return;
        }

        const System.Reflection.BindingFlags members = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance;
        foreach (var f in a.GetType().GetFields(members))
        {
            Compare(path + "." + f.Name, f.GetValue(a), f.GetValue(b), differences);
        }

        // Indexers are left out because GetValue would need an index for them. The walk does not
        // remember where it has been, so it needs a graph in which no member leads back to its
        // owner.
        foreach (var p in a.GetType().GetProperties(members).Where(p => p.GetIndexParameters().Length == 0))
        {
            Compare(path + "." + p.Name, p.GetValue(a), p.GetValue(b), differences);
        }
    }

    /// <summary>
    /// Works on a copy because options that have already been used for serializing can no longer be
    /// changed; the other settings carry over.
    /// </summary>
    private static JsonSerializerOptions WithReflection(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
