using System.Text.RegularExpressions;

namespace Game.Tests.Architecture;

/// <summary>
/// Which top-level folders of a project each top-level folder uses, read from the source text: using directives
/// (plain, static and aliased) and names qualified by a folder's namespace, from the root ("Game.Boot.X") or
/// relative ("Boot.X", counted only when X is a type or namespace declared under that folder, so a property that
/// happens to share a folder's name is not taken for it). String literals and line comments are ignored.
/// </summary>
internal sealed partial class FolderUses
{
    private readonly Dictionary<string, Dictionary<string, string>> _uses = new(StringComparer.Ordinal);

    private FolderUses(IReadOnlyList<string> folders) => Folders = folders;

    /// <summary>The top-level folders that hold source files, in name order.</summary>
    public IReadOnlyList<string> Folders { get; }

    /// <summary>The folders <paramref name="folder"/> uses, other than itself.</summary>
    public IReadOnlyCollection<string> UsedBy(string folder) =>
        _uses.TryGetValue(folder, out var used) ? used.Keys : Array.Empty<string>();

    /// <summary>The first place (file and line) at which <paramref name="folder"/> uses <paramref name="used"/>.</summary>
    public string Where(string folder, string used) => _uses[folder][used];

    public static FolderUses Read(string projectDirectory, string rootNamespace)
    {
        var files = Directory.EnumerateFiles(projectDirectory, "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path: path, Parts: Path.GetRelativePath(projectDirectory, path).Split(Path.DirectorySeparatorChar)))
            .Where(file => file.Parts.Length > 1 && file.Parts[0] is not ("bin" or "obj"))
            .Select(file => (Folder: file.Parts[0], Relative: string.Join('/', file.Parts), Code: WithoutStringsAndComments(File.ReadAllText(file.Path))))
            .OrderBy(file => file.Relative, StringComparer.Ordinal)
            .ToList();
        var folders = files.Select(file => file.Folder).Distinct().Order(StringComparer.Ordinal).ToList();
        var declared = folders.ToDictionary(folder => folder, _ => new HashSet<string>(StringComparer.Ordinal));
        foreach (var file in files)
        {
            foreach (Match match in DeclaredName().Matches(file.Code)) declared[file.Folder].Add(match.Groups["name"].Value);
            foreach (Match match in NamespaceLine().Matches(file.Code))
                foreach (var segment in match.Groups["name"].Value.Split('.').Skip(rootNamespace.Split('.').Length + 1)) declared[file.Folder].Add(segment);
        }
        var uses = new FolderUses(folders);
        var root = Regex.Escape(rootNamespace);
        var usingLine = new Regex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?" + root + @"\.(?<folder>\w+)", RegexOptions.Multiline);
        var qualified = new Regex(@"(?<![\w.])(?<root>" + root + @"\.)?(?<folder>" + string.Join('|', folders.Select(Regex.Escape)) + @")\.(?<next>\w+)");
        foreach (var file in files)
        {
            var lines = file.Code.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                if (NamespaceLine().IsMatch(lines[i])) continue;
                var where = $"{file.Relative}:{i + 1}";
                foreach (Match match in usingLine.Matches(lines[i])) uses.Add(file.Folder, match.Groups["folder"].Value, where);
                if (UsingStart().IsMatch(lines[i])) continue;
                foreach (Match match in qualified.Matches(lines[i]))
                {
                    var folder = match.Groups["folder"].Value;
                    if (match.Groups["root"].Success || declared[folder].Contains(match.Groups["next"].Value)) uses.Add(file.Folder, folder, where);
                }
            }
        }
        return uses;
    }

    private void Add(string folder, string used, string where)
    {
        if (folder == used || !Folders.Contains(used)) return;
        if (!_uses.TryGetValue(folder, out var byFolder)) _uses[folder] = byFolder = new Dictionary<string, string>(StringComparer.Ordinal);
        byFolder.TryAdd(used, where);
    }

    // Line breaks inside a removed literal or comment are kept, so line numbers stay true.
    private static string WithoutStringsAndComments(string code) =>
        StringOrComment().Replace(code, match => match.Value.StartsWith("///", StringComparison.Ordinal)
            ? match.Value
            : new string('\n', match.Value.Count(static c => c == '\n')) + (match.Value[0] == '/' ? "" : "\"\""));

    [GeneratedRegex(@"///[^\n]*|//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", RegexOptions.Singleline)]
    private static partial Regex StringOrComment();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>\w+)|\bdelegate\s+[\w<>\[\],.? ]+?\s+(?<name>\w+)\s*[<(]")]
    private static partial Regex DeclaredName();

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s")]
    private static partial Regex UsingStart();
}
