using Engine.Core;

namespace Desktop;

/// <summary>
/// The game's boot: called once with the world after the desktop installed its services (draw list, raw input,
/// text measurer, audio, sound registry); it registers the game's systems and loads the first scene.
/// </summary>
public delegate void GameStart(World world);
