using System.Reflection;
using System.Text.RegularExpressions;

namespace TestSupport;

/// <summary>Every test project holds its tests to one naming style: a sentence of words joined by underscores.</summary>
public sealed partial class TestNamesTests
{
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$")]
    private static partial Regex UnderscoreSentence();

    [Fact]
    public void Every_test_is_named_as_a_sentence_joined_by_underscores()
    {
        var misnamed = typeof(TestNamesTests).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttributes<FactAttribute>(inherit: true).Any() && !UnderscoreSentence().IsMatch(method.Name))
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}");

        Assert.Empty(misnamed);
    }
}
