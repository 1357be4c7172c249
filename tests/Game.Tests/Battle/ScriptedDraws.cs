using Game.Battle.Links;

namespace Game.Tests.Battle;

/// <summary>Draws in script order: each draw, of any kind, returns the next scripted number as the drawn value.</summary>
internal sealed class ScriptedDraws(params float[] script) : IRandomDraws
{
    private int _next;

    public float Value => script[_next++];

    public float Range(float min, float max) => script[_next++];

    public int Range(int min, int max) => (int)script[_next++];

    public int Used => _next;
}
