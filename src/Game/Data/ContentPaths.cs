using Game.Core;

namespace Game.Data;

/// <summary>Paths of the content files under the content root, as the client requests them.</summary>
public static class ContentPaths
{
    /// <summary>Versioned folder of the static-data files.</summary>
    public const string DataFolder = Const.URL_DATA_VERSIONCODE;

    /// <summary>The per-language server list.</summary>
    public static string ServerList(ClientLanguage language) => "/base/Url_" + language + ".data";

    /// <summary>A static-data ".data" file, e.g. Data("map/" + language).</summary>
    public static string Data(string path) => DataFolder + path + ".data";

    /// <summary>A static-data ".json" file (the rune list).</summary>
    public static string Json(string path) => DataFolder + path + ".json";

    /// <summary>A per-language kind, e.g. PerLanguage(DataMap.FileKind, Korean) is "map/Korean".</summary>
    public static string PerLanguage(string kind, ClientLanguage language) => kind + "/" + language;
}
