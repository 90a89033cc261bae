using Game.Config;
using Platform.Hosting;
using Platform.Runtime;

namespace Game;

/// <summary>The JSON summary written by --report: frame counts and costs, the active scene, and the matches (<see cref="GameReport"/>).</summary>
public static class RunReport
{
    /// <summary>Writes the report; false, with one error line logged, when it could not be written.</summary>
    public static bool Write(string path, Engine engine, FrameStats stats, double? firstFrameMs)
    {
        var report = new Dictionary<string, object?>
        {
            ["frames"] = stats.Frames,
            ["scene"] = engine.Scenes.Active?.Index ?? -1,
            ["seconds"] = Math.Round(stats.Seconds, 3),
            ["frameMsMedian"] = Math.Round(stats.PercentileMs(50), 4),
            ["frameMsP99"] = Math.Round(stats.PercentileMs(99), 4),
            ["updateMsMedian"] = Math.Round(stats.UpdatePercentileMs(50), 4),
            ["updateMsP99"] = Math.Round(stats.UpdatePercentileMs(99), 4),
            ["allocatedBytes"] = stats.AllocatedBytes,
        };
        if (firstFrameMs is double ms)
        {
            report["firstFrameMs"] = Math.Round(ms, 1);
        }

        foreach (var (k, v) in GameReport.Extras(engine))
        {
            report[k] = v;
        }

        return OutputFile.TryWrite(path, "report", full =>
            File.WriteAllText(full, ReportJson.Write(report, ReportJson.Indented) + "\n"));
    }
}
