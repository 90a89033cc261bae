/*
 * Builds the game's sound effects, fanfares and ambient track from tones and noise, and hands each
 * out as a ready AudioClip. Reading a property asks its Lazy field for the clip; the first read
 * runs the matching builder, and later reads return the same object. A builder sets the clip's
 * length in seconds, layers sounds at given start times, normalises the mix and names the result.
 * The menu tune comes from SoundBankMusic but is cached here in the same way. There is no set-up
 * call, so the cost of synthesis falls on whoever reads a clip first.
 */
using Platform.Audio;

namespace Game.Audio;

/// <summary>The game's sounds, synthesised once per process on first use; no recordings ship with the game.</summary>
public static class SoundBank
{
    /// <summary>
    /// Creating these fields synthesises nothing; only Value runs a builder. Lazy's default mode
    /// lets one thread build while others wait for its result, and it also keeps an exception: a
    /// builder that throws once makes each later read throw again.
    /// </summary>
    private static readonly Lazy<AudioClip> BeepClip = new(BuildBeep);
    private static readonly Lazy<AudioClip> VictoryClip = new(BuildVictory);
    private static readonly Lazy<AudioClip> DefeatClip = new(BuildDefeat);
    private static readonly Lazy<AudioClip> GrowlClip = new(BuildGrowl);
    private static readonly Lazy<AudioClip> BlowClip = new(BuildBlow);
    private static readonly Lazy<AudioClip> DeathCryClip = new(BuildDeathCry);
    private static readonly Lazy<AudioClip> DoorClip = new(BuildDoor);
    private static readonly Lazy<AudioClip> ClickClip = new(BuildClick);
    private static readonly Lazy<AudioClip> CamouflageClip = new(BuildCamouflage);
    private static readonly Lazy<AudioClip> AmbienceClip = new(BuildAmbience);
    private static readonly Lazy<AudioClip> AmbientCallClip = new(BuildAmbientCall);
    private static readonly Lazy<AudioClip> FootstepsClip = new(BuildFootsteps);
    private static readonly Lazy<AudioClip> MenuMusicClip = new(SoundBankMusic.BuildMenuMusic);

    /// <summary>One countdown beep.</summary>
    public static AudioClip Beep => BeepClip.Value;

    public static AudioClip VictoryFanfare => VictoryClip.Value;

    public static AudioClip DefeatFanfare => DefeatClip.Value;

    /// <summary>The enemy's grunt.</summary>
    public static AudioClip Growl => GrowlClip.Value;

    /// <summary>The enemy's blow.</summary>
    public static AudioClip Blow => BlowClip.Value;

    public static AudioClip DeathCry => DeathCryClip.Value;

    /// <summary>The start door opening.</summary>
    public static AudioClip Door => DoorClip.Value;

    public static AudioClip Click => ClickClip.Value;

    public static AudioClip Camouflage => CamouflageClip.Value;

    /// <summary>The match's ambient track; loops without a seam.</summary>
    public static AudioClip Ambience => AmbienceClip.Value;

    /// <summary>A bird call now and then.</summary>
    public static AudioClip AmbientCall => AmbientCallClip.Value;

    /// <summary>Two steps; loops while the player walks.</summary>
    public static AudioClip Footsteps => FootstepsClip.Value;

    public static AudioClip MenuMusic => MenuMusicClip.Value;

    /// <summary>
    /// Reading this builds whatever clips are not built yet, so it can serve to pay for synthesis
    /// up front. The list is written by hand: a new clip must be added here too.
    /// </summary>
    public static IReadOnlyList<AudioClip> All =>
    [
        Beep, VictoryFanfare, DefeatFanfare, Growl, Blow, DeathCry, Door, Click, Camouflage, Ambience, AmbientCall, Footsteps, MenuMusic,
    ];

    /// <summary>
    /// The second tone doubles the first's frequency, an octave above. Both end at 0.15 s, inside
    /// the 0.16 s clip.
    /// </summary>
    private static AudioClip BuildBeep() => new ClipBuilder(0.16f)
        .Tone(0, 0.15f, 880, Waveform.Square, 0.4f, new Envelope(0.003f, 0.05f, 0.6f, 0.05f))
        .Tone(0, 0.15f, 1760, Waveform.Sine, 0.15f, new Envelope(0.003f, 0.05f, 0.4f, 0.05f))
        .Normalize(0.7f).Build("beep");

    private static AudioClip BuildVictory()
    {
        var b = new ClipBuilder(2.3f);
        // Semitones from A4, so 3, 7, 10, 15 is C5, E5, G5, C6: a rising C-major chord.
        int[] rise = [3, 7, 10, 15];
        for (int i = 0; i < rise.Length; i++)
        {
            float f = ClipBuilder.Note(rise[i]);
            b.Tone(i * 0.14f, 0.2f, f, Waveform.Square, 0.25f, Envelope.Pluck).Tone(i * 0.14f, 0.2f, f, Waveform.Triangle, 0.3f, Envelope.Pluck);
        }

        // The same four notes again, now with one shared start, so they sound as a held chord. The
        // last rising note starts at 0.42 s and ends at 0.62 s, just overlapping it; the chord
        // ends at 2.25 s of 2.3.
        foreach (int note in new[] { 3, 7, 10, 15 })
        {
            b.Tone(0.6f, 1.65f, ClipBuilder.Note(note), Waveform.Triangle, 0.22f, new Envelope(0.02f, 0.3f, 0.7f, 0.6f), vibratoHz: 5.5f, vibratoDepth: 0.004f);
        }

        b.Tone(0.6f, 1.2f, ClipBuilder.Note(-21), Waveform.Sine, 0.35f, Envelope.Pluck);
        return b.Normalize(0.85f).Build("victory fanfare");
    }

    private static AudioClip BuildDefeat()
    {
        var b = new ClipBuilder(2.2f);
        // Falls by semitones, G4, F sharp 4, F4, to the long E4 below. Notes start every 0.38 s
        // and last 0.34, leaving short gaps; the final one starts at 3 * 0.38 = 1.14 s, so
        // changing the spacing means moving it as well.
        int[] fall = [-2, -3, -4];
        for (int i = 0; i < fall.Length; i++)
        {
            b.Tone(i * 0.38f, 0.34f, ClipBuilder.Note(fall[i]), Waveform.Saw, 0.3f, new Envelope(0.02f, 0.1f, 0.7f, 0.1f));
        }

        b.Tone(1.14f, 1.0f, ClipBuilder.Note(-5), Waveform.Saw, 0.3f, new Envelope(0.02f, 0.2f, 0.7f, 0.5f), vibratoHz: 6f, vibratoDepth: 0.012f)
            .Tone(1.14f, 1.0f, ClipBuilder.Note(-17), Waveform.Triangle, 0.3f, new Envelope(0.02f, 0.2f, 0.6f, 0.5f));
        return b.Normalize(0.8f).Build("defeat fanfare");
    }

    /// <summary>
    /// The two tones waver at different rates (9 and 7 Hz) and the noise pulses at 11, so the
    /// layers drift against each other and the growl sounds rough.
    /// </summary>
    private static AudioClip BuildGrowl()
    {
        var env = new Envelope(0.08f, 0.2f, 0.7f, 0.3f);
        return new ClipBuilder(0.9f, seed: 11)
            .Tone(0, 0.9f, 72, Waveform.Saw, 0.5f, env, glideTo: 55, vibratoHz: 9, vibratoDepth: 0.12f)
            .Tone(0, 0.9f, 108, Waveform.Square, 0.15f, env, glideTo: 80, vibratoHz: 7, vibratoDepth: 0.1f)
            .Noise(0, 0.9f, 0.35f, env, brightness: 0.05f, tremoloHz: 11)
            .Normalize(0.85f).Build("growl");
    }

    private static AudioClip BuildBlow() => new ClipBuilder(0.4f, seed: 12)
        .Noise(0, 0.25f, 0.8f, new Envelope(0.001f, 0.08f, 0.2f, 0.1f), brightness: 0.25f)
        .Tone(0, 0.35f, 130, Waveform.Sine, 0.8f, Envelope.Pluck, glideTo: 45)
        .Normalize(0.9f).Build("blow");

    /// <summary>
    /// Both tones share one vibrato and glide down at a ratio near 3:2 (960 to 640, then 260 to
    /// 170), so they waver together as one voice.
    /// </summary>
    private static AudioClip BuildDeathCry() => new ClipBuilder(0.95f)
        .Tone(0, 0.9f, 640, Waveform.Triangle, 0.5f, new Envelope(0.02f, 0.1f, 0.8f, 0.35f), glideTo: 170, vibratoHz: 6, vibratoDepth: 0.05f)
        .Tone(0, 0.9f, 960, Waveform.Sine, 0.2f, new Envelope(0.02f, 0.1f, 0.7f, 0.35f), glideTo: 260, vibratoHz: 6, vibratoDepth: 0.05f)
        .Normalize(0.8f).Build("death cry");

    /// <summary>
    /// Two stages: a wavering creak over the first second, then a low thud at 1.05 s. The thud's
    /// tone ends at 1.40 s, inside the 1.45 s clip.
    /// </summary>
    private static AudioClip BuildDoor() => new ClipBuilder(1.45f, seed: 13)
        .Tone(0, 1.0f, 160, Waveform.Saw, 0.3f, new Envelope(0.05f, 0.2f, 0.6f, 0.3f), glideTo: 240, vibratoHz: 23, vibratoDepth: 0.2f)
        .Noise(0, 1.0f, 0.1f, Envelope.Swell, brightness: 0.1f)
        .Tone(1.05f, 0.35f, 75, Waveform.Sine, 0.8f, Envelope.Pluck, glideTo: 40)
        .Noise(1.05f, 0.2f, 0.4f, Envelope.Pluck, brightness: 0.08f)
        .Normalize(0.85f).Build("door");

    private static AudioClip BuildClick() => new ClipBuilder(0.05f, seed: 14)
        .Tone(0, 0.04f, 1800, Waveform.Square, 0.3f, new Envelope(0.001f, 0.015f, 0.1f, 0.01f))
        .Noise(0, 0.02f, 0.3f, Envelope.Pluck, brightness: 0.6f)
        .Normalize(0.6f).Build("click");

    private static AudioClip BuildCamouflage() => new ClipBuilder(0.5f, seed: 15)
        .Noise(0, 0.5f, 0.5f, new Envelope(0.05f, 0.1f, 0.6f, 0.25f), brightness: 0.35f, tremoloHz: 14)
        .Tone(0, 0.45f, 300, Waveform.Sine, 0.25f, new Envelope(0.1f, 0.1f, 0.8f, 0.2f), glideTo: 900)
        .Normalize(0.7f).Build("camouflage");

    /// <summary>
    /// Layers run the full length under a flat envelope, with no fade that would be heard at each
    /// repeat. SeamlessLoop comes before Normalize, so the level is set on the finished loop.
    /// </summary>
    private static AudioClip BuildAmbience() => new ClipBuilder(8.5f, seed: 16)
        .Noise(0, 8.5f, 0.35f, Envelope.Flat, brightness: 0.03f, tremoloHz: 0.25f)
        .Noise(0, 8.5f, 0.12f, Envelope.Flat, brightness: 0.2f, tremoloHz: 0.125f)
        .Tone(0, 8.5f, 110, Waveform.Sine, 0.06f, Envelope.Flat, vibratoHz: 0.3f, vibratoDepth: 0.01f)
        .Tone(0, 8.5f, 164.8f, Waveform.Sine, 0.04f, Envelope.Flat, vibratoHz: 0.2f, vibratoDepth: 0.01f)
        .SeamlessLoop(0.5f).Normalize(0.45f).Build("ambience");

    /// <summary>
    /// Two rising chirps and a longer falling one make a single call; pauses between calls are up
    /// to the player of the clip.
    /// </summary>
    private static AudioClip BuildAmbientCall() => new ClipBuilder(0.65f)
        .Tone(0, 0.12f, 2400, Waveform.Sine, 0.5f, Envelope.Pluck, glideTo: 3200)
        .Tone(0.16f, 0.12f, 2600, Waveform.Sine, 0.5f, Envelope.Pluck, glideTo: 3400)
        .Tone(0.34f, 0.28f, 3100, Waveform.Sine, 0.5f, new Envelope(0.01f, 0.1f, 0.6f, 0.1f), glideTo: 2000, vibratoHz: 30, vibratoDepth: 0.03f)
        .Normalize(0.6f).Build("ambient call");

    /// <summary>
    /// The second step starts at 0.3 s, half the clip's 0.6, so looping keeps an even pace; the
    /// silence at the end is part of the rhythm. It is slightly softer and lower than the first,
    /// which tells the feet apart.
    /// </summary>
    private static AudioClip BuildFootsteps()
    {
        var step = new Envelope(0.002f, 0.04f, 0.2f, 0.04f);
        return new ClipBuilder(0.6f, seed: 17)
            .Noise(0, 0.09f, 0.7f, step, brightness: 0.12f)
            .Tone(0, 0.08f, 90, Waveform.Sine, 0.4f, Envelope.Pluck, glideTo: 60)
            .Noise(0.3f, 0.09f, 0.6f, step, brightness: 0.1f)
            .Tone(0.3f, 0.08f, 80, Waveform.Sine, 0.35f, Envelope.Pluck, glideTo: 55)
            .Normalize(0.5f).Build("footsteps");
    }
}
