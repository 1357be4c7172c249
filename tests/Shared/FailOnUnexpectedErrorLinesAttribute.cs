using System.Reflection;
using Xunit.Sdk;

namespace TestSupport;

/// <summary>Set on a test assembly: every test records its error lines and fails on any it did not declare.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnUnexpectedErrorLinesAttribute : BeforeAfterTestAttribute
{
    private static readonly AsyncLocal<IDisposable?> Recording = new();

    public override void Before(MethodInfo methodUnderTest) => Recording.Value = ErrorLines.Begin();

    public override void After(MethodInfo methodUnderTest)
    {
        var recording = Recording.Value;
        Recording.Value = null;
        recording?.Dispose();
    }
}
