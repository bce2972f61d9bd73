/*
 * Holds the table that drives the tool: the main program walks it in order and makes, encodes and
 * checks one file per entry. An entry stores its render method without calling it, so loading the
 * table synthesises nothing and a run that only checks never renders. Adding a sound means adding
 * an entry here with a method that returns its samples.
 */
using SoundSynth.Effects;
using SoundSynth.Music;

namespace SoundSynth;

/// <summary>Every sound of the sound table: its key, file name, what it is for, how it is made and how loud its peak is.</summary>
public static class SoundCatalogue
{
    /// <summary>
    /// Name becomes the file name and the title tag, so two entries sharing one would overwrite
    /// each other's file. PeakDb is relative to full scale and replaces whatever peak Render gives.
    /// IsLoop leaves out the filtering, trimming and fading, picks the lower encoder quality, and
    /// has the seam checked instead of the edges.
    /// </summary>
    public sealed record Sound(string Key, string Name, string Use, Func<float[]> Render, double PeakDb, bool IsLoop = false);

    /// <summary>
    /// The loudest entries sit at -6 dB, 3 dB under the limit of LevelCheck, which leaves room for
    /// peaks that grow in encoding.
    /// </summary>
    public static readonly Sound[] All =
    [
        new("1001", "hub_theme", "hub music: gentle F major tune, 90 bpm, 64 s loop", HubTune.Render, -6, IsLoop: true),
        new("1002", "dance_theme", "dance music: bright G major tune, 120 bpm, 64 s loop", DanceTune.Render, -6, IsLoop: true),
        new("2001", "click", "button click, list cell press", InterfaceSounds.Click, -14),
        new("2002", "pop", "dialog, speech bubble or review appears", InterfaceSounds.Pop, -12),
        new("2003", "coin", "coins fly (three in a row)", InterfaceSounds.Coin, -12),
        new("2004", "unlock", "an item unlocked, won or claimed", InterfaceSounds.Unlock, -9),
        new("2005", "camera_shutter", "photo taken", InterfaceSounds.CameraShutter, -11),
        new("2006", "whoosh", "spare: a soft whoosh", InterfaceSounds.Whoosh, -12),
        new("2007", "grand_unlock", "everything won: fanfare", CelebrationSounds.GrandUnlock, -7),
        new("2008", "soft_pop", "spare: a lower pop", InterfaceSounds.SoftPop, -13),
        new("2009", "bubble_pop", "thumbs-up bubble tapped", ReactionSounds.BubblePop, -12),
        new("2010", "heat_rise", "the dance turns hot", CelebrationSounds.HeatRise, -9),
        new("2011", "win_fanfare", "dance result, duel won", CelebrationSounds.WinFanfare, -7),
        new("2012", "twinkle", "spare: a small twinkle", CelebrationSounds.Twinkle, -12),
        new("2013", "soft_deny", "spare: a gentle no", InterfaceSounds.SoftDeny, -12),
        new("2014", "magic_sparkle", "garment put on, baby born, jigsaw piece placed", CelebrationSounds.MagicSparkle, -9),
        new("2015", "wheel_spin", "a prize wheel starts to spin", CelebrationSounds.WheelSpin, -11),
        new("2016", "typing", "a caption types itself", InterfaceSounds.Typing, -14),
        new("2017", "fireworks", "fireworks when the dance turns hot", CelebrationSounds.Fireworks, -9),
        new("2018", "achievement", "design finished, every fairy awake", CelebrationSounds.Achievement, -8),
        new("2019", "ready_go", "the dance's ready-go countdown", CelebrationSounds.ReadyGo, -9),
        new("2020", "notice", "a tip pops up", InterfaceSounds.Notice, -10),
        new("2021", "lose", "duel lost", ReactionSounds.Lose, -9),
        new("2022", "bite", "a baby bites", ReactionSounds.Bite, -11),
        new("2023", "happy", "happy face", ReactionSounds.Happy, -10),
        new("2024", "sad", "sad face", ReactionSounds.Sad, -10),
    ];
}
