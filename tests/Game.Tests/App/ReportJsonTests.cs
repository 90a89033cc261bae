/*
 * Serializes one report twice, through the generated context and through reflection, and requires
 * identical text.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>The summaries are written by build-time code alone (what an ahead-of-time build has) and read exactly
/// as the reflection serializer wrote them.</summary>
public sealed class ReportJsonTests
{
    [Fact]
    public void TheReportsValuesAreAllKnownAndWrittenAsBefore()
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.GAME);
        // Starts from the values a loaded game scene supplies, then adds int, long, double, null,
        // a nested list and a dictionary, so that each of these runtime types has to be resolved
        // behind object.
        var report = new Dictionary<string, object?>(GameReport.Extras(t.Engine))
        {
            ["frames"] = 12,
            ["seconds"] = Math.Round(1.23456, 3),
            ["allocatedBytes"] = 123456789012L,
            ["scene"] = -1,
            ["matchLog"] = new List<Dictionary<string, object?>>
            {
                new() { ["result"] = "win", ["seconds"] = 61.25, ["byPlayer"] = 3, ["allCaughtWithLeft"] = null },
            },
            ["rewardsGranted"] = new Dictionary<string, int> { ["SPEED"] = 2 },
        };

        // Copies the indented settings but leaves the generated context as the only resolver: a
        // type it does not know throws here instead of falling back on reflection.
        var generatedOnly = new JsonSerializerOptions(ReportJson.Indented) { TypeInfoResolver = ReportJsonContext.Default };
        var reflection = new JsonSerializerOptions { WriteIndented = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        Assert.Equal(JsonSerializer.Serialize(report, reflection), ReportJson.Write(report, generatedOnly));
    }
}
