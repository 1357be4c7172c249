using Game.Data;

namespace Game.Boot;

/// <summary>Reads the server list: rows split at line feeds, columns at tabs; rows of one column or none are skipped.</summary>
public static class ServerListParser
{
    private const int Columns = 5;

    /// <exception cref="ContentFormatException">A row has between two and four columns.</exception>
    public static List<ServerData> Parse(string text)
    {
        var servers = new List<ServerData>();
        var rows = text.Split('\n');
        for (var i = 0; i < rows.Length; i++)
        {
            var columns = rows[i].TrimEnd('\r').Split('\t');
            if (columns.Length <= 1) continue;
            if (columns.Length < Columns)
                throw new ContentFormatException("server list", i, $"{columns.Length} columns, {Columns} needed");
            servers.Add(new ServerData(columns[0], columns[1], columns[2], columns[3], columns[4]));
        }
        return servers;
    }
}
