using Engine.Core;
using Game.Core;

namespace Game.Lobby.UI;

/// <summary>Sounds for animation events: 0 the danger sound, 1 the ready sound; any other number plays nothing.</summary>
public sealed class OnEventAudio : Component
{
    public const int Danger = 0;
    public const int Ready = 1;

    public void Play(int index)
    {
        var sound = index switch
        {
            Danger => GameSound.audioDanger,
            Ready => GameSound.audioReady,
            _ => null,
        };
        if (sound is not null) GameManager.Instance?.PlaySound(sound);
    }
}
