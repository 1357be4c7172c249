using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws textured geometry washed towards white by an amount (the hit flash); alpha is kept.</summary>
public sealed class FlashShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float flash;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(mix(texel.rgb, vec3(1.0), flash), texel.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _flashLocation;
    private float _current = -1f;

    public FlashShader()
    {
        _shader = Load();
        _flashLocation = Raylib.GetShaderLocation(_shader, "flash");
    }

    public bool IsActive { get; private set; }

    /// <summary>Switches the flash to this amount; 0 returns to the plain shader. Flushes the batch when it changes.</summary>
    public void Use(float amount)
    {
        if (amount <= 0f)
        {
            if (!IsActive) return;
            Raylib.EndShaderMode();
            IsActive = false;
            return;
        }
        if (!IsActive)
        {
            Raylib.BeginShaderMode(_shader);
            IsActive = true;
            _current = -1f;
        }
        if (amount == _current) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_shader, _flashLocation, Math.Min(amount, 1f), ShaderUniformDataType.Float);
        _current = amount;
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static unsafe Shader Load()
    {
        // A null vertex source takes raylib's default vertex shader.
        fixed (byte* fragment = System.Text.Encoding.UTF8.GetBytes(Fragment + "\0"))
        {
            return Raylib.LoadShaderFromMemory(null, (sbyte*)fragment);
        }
    }
}
