using Game.Data;

namespace Game.Boot;

/// <summary>
/// Which pictures the title's preview shows for a probed hero, as places in the mask, glove and cape packs. Mask
/// picture 0 is the bare face; the last glove and cape pictures are the bare fist and the plain collar.
/// </summary>
public readonly record struct HeroPreview(int MaskPicture, int GlovePicture, int CapePicture)
{
    /// <summary>The preview of no account: no mask, no gloves, no cape.</summary>
    public static HeroPreview Empty(int glovePictures, int capePictures) => new(0, glovePictures - 1, capePictures - 1);

    public static HeroPreview Of(SimpleUserData? data, int maskPictures, int glovePictures, int capePictures)
    {
        var empty = Empty(glovePictures, capePictures);
        if (data is not { HasAccount: true }) return empty;
        var mask = KindWorn(data.maskIndex, data.obtain_mask_data) is { } m && m + 1 < maskPictures ? m + 1 : empty.MaskPicture;
        var glove = KindWorn(data.glovesIndex, data.obtain_glove_data) is { } g && g < glovePictures - 1 ? g : empty.GlovePicture;
        var cape = KindWorn(data.capeIndex, data.obtain_cape_data) is { } c && c < capePictures - 1 ? c : empty.CapePicture;
        return new HeroPreview(mask, glove, cape);
    }

    /// <summary>The kind (field 0) of the owned row the index names; none for a negative, empty or unreadable index.</summary>
    private static int? KindWorn(string index, string rows)
    {
        if (!ContentCell.TryInt(index, out var row) || row < 0) return null;
        var lines = rows.Split('\n');
        return row < lines.Length && ContentCell.TryInt(lines[row].Split('\t')[0], out var kind) && kind >= 0 ? kind : null;
    }
}
