/*
 * Checks where UserFolders puts an application's config and data folders: under the two XDG base
 * directories when those are absolute, and under HOME when they are unset, empty or relative.
 */
using Engine.Settings;

namespace Engine.Tests.Settings;

public sealed class UserFoldersTests
{
    [Theory]
    [InlineData("/cfg", "/dat", "/cfg/app", "/dat/app")]
    [InlineData(null, null, "/home/u/.config/app", "/home/u/.local/share/app")]
    [InlineData("relative/cfg", "", "/home/u/.config/app", "/home/u/.local/share/app")]
    public void Folders_follow_the_base_directory_rules(string? configHome, string? dataHome, string config, string data)
    {
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/u", ["XDG_CONFIG_HOME"] = configHome, ["XDG_DATA_HOME"] = dataHome,
        };

        // Lookups go through this delegate, so the real process environment cannot affect the
        // result.
        var folders = UserFolders.ForApplication("app", name => environment.GetValueOrDefault(name));

        Assert.Equal(config, folders.ConfigDirectory);
        Assert.Equal(data, folders.DataDirectory);
    }
}
