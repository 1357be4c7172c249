using Engine.Audio;
using Engine.Core;

namespace Game.Battle.Effects;

/// <summary>Plays a battle object's named sound; silent when the name is empty or the world has no audio output.</summary>
public static class EffectSound
{
    public static void Play(World world, string name)
    {
        if (name != "" && world.Services.TryGet<IAudioOutput>(out var audio)) audio.PlaySound(name);
    }
}
