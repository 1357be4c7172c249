using System.Collections;
using Engine.Core;

namespace Game.Boot;

/// <summary>
/// One static-data download of the loading scene: its path under the content root, the loader given the whole
/// text, the progress text shown after it and the error code of a failed download.
/// </summary>
public sealed record ContentStep(int Type, string Path, Action<string> Loader, string Progress, string ErrorCode)
{
    /// <summary>
    /// Work that must end after the loader and before the step's progress: shown under <see cref="LoadedProgress"/>
    /// while it runs; what it throws fails the step.
    /// </summary>
    public Func<World, IEnumerator>? Settle { get; init; }

    public string LoadedProgress { get; init; } = "";
}
