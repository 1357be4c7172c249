namespace Engine.Tests.Support;

/// <summary>Base for tests that write files: each test gets its own directory, removed when it ends.</summary>
public abstract class TemporaryDirectoryTest : IDisposable
{
    protected TemporaryDirectory Files { get; } = new();

    public void Dispose() => Files.Dispose();
}
