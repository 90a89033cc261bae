using Platform.Input;

namespace Platform.Tests.Input;

public sealed class PendingPressesTests
{
    // Each frame's readings of one button ('d' down, 'u' up, 'p' a queued press), frames split by '|'; and the level
    // each frame then reads.
    [Theory]
    [InlineData("u|d|d|u|u", "_##__")]
    [InlineData("udu|u|u", "#__")]
    [InlineData("u|dudu|u|u|u", "_#_#_")]
    [InlineData("d|dud|d|d", "#_##")]
    [InlineData("p|u|u", "#__")]
    [InlineData("d|pd|d|d", "#_##")]
    [InlineData("dudududududu|u|u|u|u|u", "#_#____")]
    public void ChangesBetweenFramesAreHandedOutOneAFrame(string readings, string levels)
    {
        var presses = new PendingPresses(1);
        var seen = "";
        foreach (var frame in (readings + "|u|u").Split('|')[..levels.Length])
        {
            foreach (char r in frame)
            {
                if (r == 'p')
                {
                    presses.Pressed(0);
                }
                else
                {
                    presses.Sample(0, r == 'd');
                }
            }

            seen += presses.Next(0) ? '#' : '_';
        }

        Assert.Equal(levels, seen);
    }

    [Fact]
    public void AClickWithinOneSlowFrameStillActsOnTheNextFrame()
    {
        // A 250 ms frame read at its start, after the update and after the swap; a 30 ms click falls between the
        // first two readings and only the buttons the frame reads at its start would have missed it.
        var presses = new PendingPresses(2);
        int clicks = 0;
        bool wasDown = false;
        for (int frame = 0; frame < 6; frame++)
        {
            presses.Sample(0, false);
            bool clicking = frame is 1 or 3;
            presses.Sample(0, clicking);
            presses.Sample(0, false);

            bool down = presses.Next(0);
            clicks += down && !wasDown ? 1 : 0;
            wasDown = down;
            Assert.False(presses.Next(1));
        }

        Assert.Equal(2, clicks);
    }
}

public sealed class LostClicksTests
{
    // Per read: the second source's events ('P' press, 'R' release) then the device's level ('d' down, 'u' up);
    // reads split by '|'. The levels the frames then read, one read a frame.
    [Theory]
    [InlineData("u|Pu|Ru|u|u", "__#__")]
    [InlineData("u|PRu|u|u", "_#__")]
    [InlineData("u|Pd|d|Ru|u", "_##__")]
    [InlineData("u|d|Pd|Ru|u", "_##__")]
    [InlineData("u|PRd|u|u", "_#__")]
    [InlineData("u|PRu|d|u|u", "_#_#_")]
    [InlineData("u|PRu|PRu|u|u|u", "_#_#__")]
    [InlineData("u|PRRu|u|u", "_#__")]
    [InlineData("u|Pd|u|Ru|u|u", "_#____")]
    public void AClickTheLevelNeverShowedIsPutBackOnceAndOnlyOnce(string reads, string levels)
    {
        var presses = new PendingPresses(1);
        var lost = new LostClicks(1);
        var seen = "";
        foreach (var read in (reads + "|u|u|u").Split('|')[..levels.Length])
        {
            foreach (char c in read)
            {
                if (c is 'P' or 'R')
                {
                    lost.Event(0, c == 'P', presses);
                }
                else
                {
                    lost.Level(0, c == 'd', presses);
                }
            }

            seen += presses.Next(0) ? '#' : '_';
        }

        Assert.Equal(levels, seen);
    }
}
