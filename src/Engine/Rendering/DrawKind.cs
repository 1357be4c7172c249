namespace Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad: the command's source rectangle of its image.</summary>
    Sprite,

    /// <summary>A run of text in one size and colour.</summary>
    Text,
}
