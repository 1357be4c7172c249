using Engine.Core;

namespace Game.Social.Rankings;

/// <summary>The container holding the rows of one challenge level's group.</summary>
public sealed class Top100GridWrap : Component;
