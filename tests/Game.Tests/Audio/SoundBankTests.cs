/*
 * Checks the samples, names and lengths of the sound bank's clips, and the exact length of those
 * that loop.
 */
using Game.Audio;

namespace Game.Tests.Audio;

public class SoundBankTests
{
    [Fact]
    public void EverySoundIsAudibleWithinRangeAndNamedOnce()
    {
        var clips = SoundBank.All;

        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        foreach (var clip in clips)
        {
            float peak = 0;
            foreach (var s in clip.Samples)
            {
                Assert.InRange(s, -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(s));
            }

            // A clip of zeros would pass the range check above, so the loudest sample must also
            // exceed 0.3.
            Assert.True(peak > 0.3f, $"{clip.Name} is nearly silent (peak {peak})");
            // The upper bound leaves just enough room for the eight-second loops.
            Assert.InRange(clip.Length, 0.04f, 8.1f);
        }
    }

    [Fact]
    public void TheLoopsLastWhatTheirRhythmNeeds()
    {
        // Two steps 0.3 s apart keep walking in time; the ambience lost its crossfade to the seam.
        Assert.Equal(0.6f, SoundBank.Footsteps.Length, 3);
        // The last argument is the number of decimals compared, so a loop may be off by rounding
        // but not by an audible gap.
        Assert.Equal(8f, SoundBank.Ambience.Length, 3);
        Assert.Equal(8f, SoundBank.MenuMusic.Length, 3);
    }
}
