/*
 * Builds damaged preference files and runs the start and save code on them, one folder per case.
 * Each entry of Mutations pairs a description with a function that makes the file's bytes; the
 * test takes the entries in turn and collects failures, so one run reports them together. Text
 * produces the sound file, and the helpers after it cut, insert or replace pieces. One Random with
 * a fixed seed is shared by the cases, so a changed entry or an extra draw also changes the cases
 * that follow.
 */
using System.Globalization;
using System.Text;
using Game.Profile;
using Platform.Logging;
using Platform.Storage;

namespace Game.Tests.Profile;

/// <summary>
/// A seeded fuzzer over the preference file: a sound backup beside a newer file damaged in one of a table of ways,
/// started twice with a save between. No start may crash, and the profile may never hold less than the backup.
/// </summary>
public sealed class PreferenceFileFuzzTests : IDisposable
{
    private const int Cases = 300;

    /// <summary>
    /// Drop looks these names up in Record without a check, so a name that is not in that text
    /// makes it throw.
    /// </summary>
    private static readonly string[] Members =
        ["fasesCollection", "moedas", "diamantes", "skins", "chapeus", "nome", "skinAtual", "chapeuAtual", "volume"];

    /// <summary>
    /// A value may be legal where it lands, such as [] for skins. The test allows that, since it
    /// asks only that coins, diamonds and wins do not fall below the backup's.
    /// </summary>
    private static readonly string[] WrongValues =
        ["\"7\"", "1e40", "99999999999", "true", "null", "{}", "[]", "0.5", "\"\\ud800\"", "[1,\"x\"]", Deep(200)];

    private static readonly (string Name, Func<Random, byte[]> Make)[] Mutations =
    [
        ("a record member of the wrong kind", r => File(Record(12400).Replace(Value(r), Pick(r, WrongValues)))),
        ("a record member dropped", r => File(Drop(Record(12400), Pick(r, Members)))),
        ("the record cut short", r => File(Cut(r, Record(12400)))),
        ("the record of another kind", r => File(null, Pick(r, ["5", "0.5", "true", "{}", "[]", "null", "\"\""]))),
        ("the record's key renamed", r => Bytes(Text(Record(12400)).Replace("\"SaveGame\"", "\"SaveGxme\"", StringComparison.Ordinal))),
        ("the file cut short", r => Cut(r, Bytes(Text(Record(12400))))),
        ("a stray byte", r => Insert(r, Bytes(Text(Record(12400))), [(byte)Pick(r, [0x00, 0x07, 0x1F, 0x80, 0xC3, 0xED, 0xFF, 'x', '{', '"', '\\'])])),
        ("a character replaced", r => Replace(r, Bytes(Text(Record(12400))))),
        ("a lone surrogate escape", r => AfterAQuote(r, Text(Record(12400)), Pick(r, ["\\ud800", "\\udc00", "\\udbff"]))),
        ("a second record key", r => Bytes(Text(Record(12400)).Replace("{\n", "{\n  \"SaveGame\": \"{\\\"moedas\\\":\",\n", StringComparison.Ordinal))),
        ("nothing but zero bytes", r => new byte[r.Next(0, 64)]),
    ];

    private readonly string _root = Path.Combine(Path.GetTempPath(), "mr-fuzz-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Set while the object is built, so that log lines from the damaged starts do not reach the
    /// previous sink; Dispose puts that one back.
    /// </summary>
    private readonly ILogSink _previous = Log.SetSink(new CapturingSink());

    [Fact]
    public void NoDamagedFileCrashesAStartOrCostsWhatTheBackupHolds()
    {
        var random = new Random(2026);
        var failures = new List<string>();
        for (int n = 0; n < Cases; n++)
        {
            // 300 cases over 11 mutations give each of them 27 runs, and the first three one more.
            var (name, make) = Mutations[n % Mutations.Length];
            string dir = Path.Combine(_root, n.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(dir);
            // Made outside the try, so an error in the fuzzer itself stops the test and is not
            // counted as a failed start.
            byte[] damaged = make(random);
            // The namespace is written out because File alone means this class's own method.
            System.IO.File.WriteAllBytes(Path.Combine(dir, JsonFilePreferenceStore.FileName), damaged);
            System.IO.File.WriteAllBytes(Path.Combine(dir, JsonFilePreferenceStore.FileName + ".bak"), File(Record(12345)));
            try
            {
                // The second start reads what the first one saved, so a loss that shows only after
                // a save is caught too.
                for (int start = 0; start < 2; start++)
                {
                    var profile = new PlayerStatus(SaveFile.Open(dir));
                    // The newer file starts from 12400 coins and the backup has 12345, so both a
                    // salvaged newer record and the backup pass, while a fall back to first-start
                    // values fails.
                    if (profile.GetMoedas() < 12345 || profile.GetDiamantes() < 7 || profile.GetFases()[0].qtdVitorias < 4)
                    {
                        failures.Add($"case {n} ({name}), start {start + 1}: {profile.GetMoedas()} coins from {Encoding.UTF8.GetString(damaged)}");
                        break;
                    }

                    SaveGameManager.Salvar(profile);
                }
            }
            catch (Exception e)
            {
                failures.Add($"case {n} ({name}): {e.GetType().Name}: {e.Message}");
            }
        }

        Assert.Empty(failures);
    }

    private static string Record(int coins) =>
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":4,\"qtdDerrotas\":2}]},\"moedas\":" + coins.ToString(CultureInfo.InvariantCulture)
        + ",\"diamantes\":7,\"skins\":[1,3],\"chapeus\":[1,5],\"nome\":\"Ana\",\"skinAtual\":3,\"chapeuAtual\":5,\"volume\":1}";

    // The file the game writes for a record, beside a few settings of each kind; or with the record's raw JSON value.
    private static string Text(string? record, string? rawRecord = null)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Idioma", 2);
        store.SetFloat("Settings.MusicVolume", 0.5f);
        store.SetString("Settings.Key.Forward", "W");
        if (record is not null)
        {
            store.SetString(SaveGameManager.ChaveSave, record);
        }

        string text = PreferenceSnapshot.Write(store);
        // Relies on the written text opening with a brace and a line feed. The raw value is
        // spliced in as text because SetString could store it only as a JSON string.
        return rawRecord is null ? text : text.Replace("{\n", "{\n  \"SaveGame\": " + rawRecord + ",\n", StringComparison.Ordinal);
    }

    private static byte[] File(string? record, string? rawRecord = null) => Bytes(Text(record, rawRecord));

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static T Pick<T>(Random r, T[] from) => from[r.Next(from.Length)];

    /// <summary>
    /// Pieces of Record's text, replaced wherever they occur: "4" hits the wins and also the middle
    /// of 12400, and "1}" is the volume with the record's closing brace, so the brace is lost as
    /// well.
    /// </summary>
    private static string Value(Random r) => Pick(r, ["4", "12400", "7", "[1,3]", "[1,5]", "\"Ana\"", "1}"]);

    private static string Drop(string record, string member)
    {
        int at = record.IndexOf("\"" + member + "\":", StringComparison.Ordinal);
        // The value of fasesCollection has commas and braces of its own, so its end is found by
        // the "]}" that closes it.
        int end = member == "fasesCollection" ? record.IndexOf("]}", at, StringComparison.Ordinal) + 2 : record.IndexOfAny([',', '}'], at);
        return record.Remove(at, end - at + (record[end] == ',' ? 1 : 0));
    }

    /// <summary>
    /// The upper bound is exclusive, so at least the last character goes, and a draw of 0 leaves an
    /// empty text.
    /// </summary>
    private static string Cut(Random r, string text) => text[..r.Next(text.Length)];

    private static byte[] Cut(Random r, byte[] bytes) => bytes[..r.Next(bytes.Length)];

    /// <summary>
    /// Called with 200, which is past the 64 levels System.Text.Json reads unless told otherwise.
    /// </summary>
    private static string Deep(int depth) => new string('[', depth) + new string(']', depth);

    // Never beside a digit: a changed digit is a different number, not damage anyone could see.
    private static int NotByADigit(Random r, byte[] bytes)
    {
        while (true)
        {
            // Stays between 1 and Length - 2 so that the bytes on both sides exist. The loop ends
            // only when it finds a place, so the input needs two neighbouring bytes that are not
            // digits.
            int at = r.Next(1, bytes.Length - 1);
            if (!char.IsAsciiDigit((char)bytes[at]) && !char.IsAsciiDigit((char)bytes[at - 1]))
            {
                return at;
            }
        }
    }

    private static byte[] Insert(Random r, byte[] bytes, byte[] what)
    {
        int at = NotByADigit(r, bytes);
        return [.. bytes[..at], .. what, .. bytes[at..]];
    }

    private static byte[] Replace(Random r, byte[] bytes)
    {
        int at;
        do
        {
            // NotByADigit looks at this byte and the one before it. Replacing also alters what the
            // next byte follows, so the loop condition checks that one for a digit too.
            at = NotByADigit(r, bytes);
        }
        while (char.IsWhiteSpace((char)bytes[at]) || char.IsAsciiDigit((char)bytes[at + 1]));

        var copy = bytes.ToArray();
        copy[at] = (byte)Pick(r, "x{}[]\":,\\".Where(c => c != bytes[at]).ToArray());
        return copy;
    }

    private static byte[] AfterAQuote(Random r, string text, string escape)
    {
        // Quotes after a backslash belong to a string's contents and are passed over, so the
        // escape lands right after a quote that opens or closes one of the file's own strings. The
        // text must not start with a quote, or text[i - 1] would fail at 0; here it starts with a
        // brace.
        var quotes = Enumerable.Range(0, text.Length).Where(i => text[i] == '"' && text[i - 1] != '\\').ToArray();
        int at = Pick(r, quotes) + 1;
        return Bytes(text.Insert(at, escape));
    }

    public void Dispose()
    {
        Log.SetSink(_previous);
        // The folder is created by the test's loop and not by the constructor, so it may not exist
        // yet.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
