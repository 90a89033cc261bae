/*
 * Pins down what MapValidator.Check accepts and how it reports what it refuses. One theory drives
 * the refusals: a fault name goes to Faulty, which breaks the sound Cove map in that one way, and
 * the fault found is compared by file, line, column and wording in English and Portuguese. The
 * other tests feed sound input: Cove itself, the embedded levels, a file of the greatest size and
 * the example in the README. The expected positions hang on the exact layout of Cove, so editing
 * that map shifts them.
 */
using System.Text;
using Game.Levels;
using Game.Texts;

namespace Game.Tests.Levels;

public class MapValidatorTests
{
    private const string Cove = TestMaps.Cove;

    [Fact]
    public void ASoundMapLoadsWithItsMarkers()
    {
        // Cove has a single M, yet 15 modules fit: what counts is the room around an M, not the
        // number of Ms.
        var map = MapValidator.Check("cove.map", Encoding.UTF8.GetBytes(Cove), 15, out var fault);

        Assert.Null(fault);
        Assert.NotNull(map);
        // The depth of 14 leaves out the two directive lines above the grid.
        Assert.Equal((16, 14), (map.Width, map.Depth));
        Assert.Equal("Little Cove", map.Setting("name"));
        Assert.Equal(2.5f, map.Number("teammateRadius"));
    }

    [Theory]
    [InlineData("unknown character", 6, 6, "unknown character 'x'", "caractere desconhecido 'x'")]
    [InlineData("a space", 6, 6, "unknown character a space", "caractere desconhecido um espaço")]
    [InlineData("no player start", 3, 1, "no player start (P)", "o mapa não tem ponto de partida do jogador (P)")]
    [InlineData("two player starts", 12, 9, "a second player start (P); the first is at line 12, column 7", "um segundo ponto de partida do jogador (P); o primeiro está na linha 12, coluna 7")]
    [InlineData("no delivery zone", 3, 1, "no delivery zone (Z)", "o mapa não tem zona de entrega (Z)")]
    [InlineData("no door", 3, 1, "no start door (D)", "o mapa não tem porta de saída (D)")]
    [InlineData("broken door", 11, 13, "start door (D) must be one unbroken run", "a porta de saída (D) deve ser um só trecho contínuo")]
    [InlineData("zone not a rectangle", 7, 14, "must be one filled rectangle", "deve ser um só retângulo cheio")]
    [InlineData("too few module spots", 7, 8, "fewer than the 500 modules", "menos que os 500 módulos")]
    [InlineData("module spot walled in", 8, 4, "this module spot cannot be reached on foot", "não há caminho a pé do ponto de partida a este lugar de módulo")]
    [InlineData("zone out of reach", 7, 11, "the delivery zone cannot be reached on foot", "não há caminho a pé do ponto de partida à zona de entrega")]
    [InlineData("ragged row", 6, 17, "must be 16 characters long like the first, not 17", "deve ter 16 caracteres como a primeira, não 17")]
    [InlineData("too wide", 1, 257, "257 cells wide, over the 256", "257 células de largura; o máximo é 256")]
    [InlineData("too deep", 257, 1, "more than 256 rows deep", "mais de 256 linhas")]
    [InlineData("over 1 MB", 1, 1, "over the 1048576 bytes (1 MB)", "um mapa tem até 1048576 bytes (1 MB)")]
    [InlineData("not UTF-8", 8, 5, "not UTF-8 text (byte 0xFF", "não é texto UTF-8 (byte 0xFF")]
    [InlineData("unknown directive", 1, 2, "unknown directive @colour", "diretiva desconhecida @colour")]
    [InlineData("bad directive value", 2, 19, "@moduleAreaRadius takes one number", "@moduleAreaRadius leva um número de 0 ou mais")]
    [InlineData("no wander point", 3, 1, "no wander point (0-9) on the map", "o mapa não tem ponto de passeio (0-9)")]
    [InlineData("a wander point twice", 7, 6, "wander point 0 stands on the map twice", "o ponto de passeio 0 está duas vezes no mapa")]
    [InlineData("directive without a value", 1, 6, "the directive @name needs a value", "a diretiva @name precisa de um valor")]
    [InlineData("three numbers wanted", 1, 16, "@doorOpenScale takes 3 numbers of 0 or more, not \"1 1\"", "@doorOpenScale leva 3 números de 0 ou mais, não \"1 1\"")]
    [InlineData("no rows", 2, 1, "the map has no rows", "o mapa não tem linhas")]
    [InlineData("unknown look", 1, 7, "unknown look \"moon\"; the looks are island, archipelago, maze", "visual desconhecido \"moon\"; os visuais são island, archipelago, maze")]
    [InlineData("match time too short", 1, 12, "@matchTime takes a whole number from 30 to 600, not \"5\"", "@matchTime leva um número inteiro de 30 a 600, não \"5\"")]
    [InlineData("teammates not whole", 1, 12, "@teammates takes a whole number from 1 to 8, not \"2.5\"", "@teammates leva um número inteiro de 1 a 8")]
    [InlineData("modules not whole", 1, 10, "@modules takes a whole number from 1 to 15, not \"2.5\"", "@modules leva um número inteiro de 1 a 15")]
    [InlineData("enemy too fast", 1, 13, "@enemySpeed takes a number from 0.5 to 6, not \"9\"", "@enemySpeed leva um número de 0.5 a 6, não \"9\"")]
    public void AFaultIsNamedByFileLineAndColumnInEitherLanguage(string fault, int line, int column, string reason, string razao)
    {
        var (bytes, modules) = Faulty(fault);

        var map = MapValidator.Check("cove.map", bytes, modules, out var found);

        // A refused map comes back as null, never as a half-read map beside the fault.
        Assert.Null(map);
        Assert.NotNull(found);
        Assert.Equal(("cove.map", line, column), (found.File, found.Line, found.Column));
        // Contains rather than Equal, because some rows quote only part of the message.
        Assert.Contains(reason, found.Reason, StringComparison.Ordinal);
        Assert.StartsWith($"cove.map:{line}:{column}: ", found.ToString(), StringComparison.Ordinal);
        Assert.Contains(razao, found.ReasonIn(Idiomas.PORTUGUES), StringComparison.Ordinal);
        // Only the reason is translated; the file, line and column in front are the same in both
        // languages.
        Assert.Equal($"cove.map:{line}:{column}: {found.ReasonIn(Idiomas.PORTUGUES)}", found.ToString(Idiomas.PORTUGUES));
    }

    [Theory]
    [InlineData("F001")]
    [InlineData("F002")]
    [InlineData("F003")]
    public void ThePackagedLevelsPassTheCheck(string id)
    {
        // A level that is not embedded under exactly this name yields a null stream, and the test
        // then fails at CopyTo.
        using var stream = typeof(LevelMaps).Assembly.GetManifestResourceStream(id + ".map")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);

        MapValidator.Check(id + ".map", bytes.ToArray(), 15, out var fault);

        Assert.Null(fault);
    }

    [Fact]
    public void AFileOfExactlyTheLargestSizeIsRead()
    {
        var text = Cove + "\n#";
        // The padding only lengthens a comment line, so the map itself stays sound. '#' takes one
        // byte in UTF-8, so the total lands exactly on MaxBytes; the "over 1 MB" case has one byte
        // more and is refused.
        text += new string('#', MapText.MaxBytes - Encoding.UTF8.GetByteCount(text));

        MapValidator.Check("cove.map", Encoding.UTF8.GetBytes(text), 15, out var fault);

        Assert.Null(fault);
    }

    [Fact]
    public void TheReadmesExampleMapIsAPlayableIsland()
    {
        var readme = File.ReadAllText(FindUp("README.md"));
        // The marker ties the test to one code block. Without it IndexOf gives -1 and the next
        // search throws.
        int start = readme.IndexOf("<!-- example map -->", StringComparison.Ordinal);
        // Wants a bare fence with a line feed right behind it; adding 4 skips those four
        // characters, so the text begins at the map's first line.
        int open = readme.IndexOf("```\n", start, StringComparison.Ordinal) + 4;
        var example = readme[open..readme.IndexOf("```", open, StringComparison.Ordinal)];

        var map = MapValidator.Check("example.map", Encoding.UTF8.GetBytes(example), 15, out var fault);

        Assert.Null(fault);
        Assert.Equal("Little Cove", map!.Setting("name"));
    }

    /// <summary>
    /// Climbs from the test's output folder towards the root and takes the nearest match, so the
    /// result does not depend on the working directory. Passing the root without a match throws.
    /// </summary>
    private static string FindUp(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, name)))
            {
                return Path.Combine(dir.FullName, name);
            }
        }

        throw new FileNotFoundException(name);
    }

    private static (byte[] Bytes, int Modules) Faulty(string fault)
    {
        var rows = Cove.Split('\n');
        string Edit(params (int Row, int Column, char Ch)[] edits)
        {
            // A shallow copy is enough, since strings cannot change and an edited line is replaced
            // whole.
            var copy = (string[])rows.Clone();
            foreach (var (row, column, ch) in edits)
            {
                var line = copy[row + 2].ToCharArray();
                line[column] = ch;
                copy[row + 2] = new string(line);
            }

            return string.Join('\n', copy);
        }

        string text = fault switch
        {
            "unknown character" => Edit((3, 5, 'x')),
            "a space" => Edit((3, 5, ' ')),
            "no player start" => Edit((9, 6, '_')),
            "two player starts" => Edit((9, 8, 'P')),
            "no delivery zone" => Cove.Replace('Z', '.').Replace('4', '.'),
            "no door" => Cove.Replace('D', 'W'),
            "broken door" => Edit((8, 12, 'D')),
            "zone not a rectangle" => Edit((6, 13, 'Z')),
            "module spot walled in" => Edit((4, 2, 'R'), (4, 3, 'R'), (4, 4, 'R'), (4, 5, 'R'), (5, 2, 'R'), (6, 2, 'R'),
                (5, 5, 'R'), (6, 5, 'R'), (7, 2, 'R'), (7, 3, 'R'), (7, 4, 'R'), (7, 5, 'R')),
            "zone out of reach" => Edit((7, 5, 'R'), (7, 6, 'R'), (7, 7, 'R'), (7, 8, 'R')),
            "ragged row" => Cove.Replace("~,............,~", "~,.............,~"),
            "too wide" => new string('~', 257),
            "too deep" => string.Concat(Enumerable.Repeat("~~~\n", 300)),
            "unknown directive" => "@colour blue\n" + Cove[(Cove.IndexOf('\n') + 1)..],
            "bad directive value" => Cove.Replace("@moduleAreaRadius 6", "@moduleAreaRadius big"),
            "unknown look" => Cove.Replace("@name Little Cove", "@look moon"),
            "no wander point" => Cove.Replace('0', '.').Replace('1', '.').Replace('4', 'Z'),
            "a wander point twice" => Edit((4, 5, '0')),
            "directive without a value" => Cove.Replace("@name Little Cove", "@name"),
            "three numbers wanted" => Cove.Replace("@name Little Cove", "@doorOpenScale 1 1"),
            "no rows" => "# nothing but a comment\n",
            "match time too short" => "@matchTime 5\n" + Cove,
            "teammates not whole" => "@teammates 2.5\n" + Cove,
            "enemy too fast" => "@enemySpeed 9\n" + Cove,
            "modules not whole" => "@modules 2.5\n" + Cove,
            _ => Cove,
        };

        // These three faults lie in the bytes or the module count, so the switch above gives them
        // the unchanged Cove. A misspelt fault name ends there too, and the theory then fails
        // because a sound map loads.
        return fault switch
        {
            "over 1 MB" => (Enumerable.Repeat((byte)'~', MapText.MaxBytes + 1).ToArray(), 15),
            "not UTF-8" => (NotUtf8(text), 15),
            "too few module spots" => (Encoding.UTF8.GetBytes(text), 500),
            _ => (Encoding.UTF8.GetBytes(text), 15),
        };
    }

    /// <summary>The cove with a stray byte in place of row 5's fifth cell.</summary>
    private static byte[] NotUtf8(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        int at = Encoding.UTF8.GetByteCount(text[..text.IndexOf("~,...R....Z4Z.,~", StringComparison.Ordinal)]) + 4;
        bytes[at] = 0xFF;
        return bytes;
    }
}
