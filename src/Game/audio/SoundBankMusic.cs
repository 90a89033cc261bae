using Platform.Audio;

namespace Game.Audio;

/// <summary>The menu tune: four chords, two seconds each, picked out in eighths over a plain bass; loops.</summary>
internal static class SoundBankMusic
{
    private const float Beat = 0.25f;

    public static AudioClip BuildMenuMusic()
    {
        // Semitones from A4: C-major, G-major, A-minor, F-major, each as root, third, fifth, octave.
        int[][] chords = [[-9, -5, -2, 3], [-14, -10, -7, -2], [-12, -9, -5, 0], [-16, -12, -9, -4]];
        var b = new ClipBuilder(8f);
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * 2f;
            b.Tone(start, 2f, ClipBuilder.Note(chords[c][0] - 12), Waveform.Sine, 0.3f, new Envelope(0.01f, 0.4f, 0.6f, 0.1f));
            for (int i = 0; i < 8; i++)
            {
                int note = chords[c][i < 4 ? i : 7 - i];
                b.Tone(start + i * Beat, Beat * 0.9f, ClipBuilder.Note(note), Waveform.Triangle, 0.22f, Envelope.Pluck);
            }
        }

        return b.Normalize(0.6f).Build("menu music");
    }
}
