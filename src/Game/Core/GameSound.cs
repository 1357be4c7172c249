/*
 * Supplies the string keys that GameManager hands to the audio output's PlaySound and PlayMusic;
 * each value repeats its constant's name, so changing a value changes which sound is requested.
 */
namespace Game.Core;

/// <summary>The names of the shared sounds and music loops; the audio output plays them by name.</summary>
public static class GameSound
{
    public const string audioClick = "audioClick";
    public const string audioCancel = "audioCancel";
    public const string audioUse = "audioUse";
    public const string audioRelease = "audioRelease";
    public const string audioAlert = "audioAlert";
    public const string audioCoin = "audioCoin";
    public const string audioTimer = "audioTimer";
    /// <summary>
    /// Played from the coin, cash and troll token roll-ups, on the steps that report a beep.
    /// </summary>
    public const string audioBeep = "audioBeep";
    public const string audioMaskBoxMove = "audioMaskBoxMove";
    public const string audioMaskBoxBreak = "audioMaskBoxBreak";
    public const string audioLevelUp = "audioLevelUp";
    /// <summary>
    /// Requested once per gauge run, ahead of any level-up sound; skipped while loading, when the
    /// gauge snaps.
    /// </summary>
    public const string audioLeveGauge = "audioLeveGauge";
    public const string audioDanger = "audioDanger";
    public const string audioReady = "audioReady";
    public const string audioWin = "audioWin";
    public const string audioPoisonCloud = "audioPoisonCloud";

    /// <summary>The hellhound's bark.</summary>
    public const string waguwagu = "waguwagu";
    /// <summary>
    /// Compared with the current music, so asking for it again does not restart the loop.
    /// </summary>
    public const string bgmNormal = "bgmNormal";
    public const string bgmBattle = "bgmBattle";
}
