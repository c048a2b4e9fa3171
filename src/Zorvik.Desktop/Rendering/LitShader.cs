using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The surface shader: wrapped diffuse from the sun, a sky-to-ground ambient and a faint highlight, so
/// toy-like objects read as soft and round. Vertex colours and texture tiling are switched per draw.
/// </summary>
sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        uniform float vertexColors;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            uv = vertexTexCoord * tiling;
            tint = mix(vec4(1.0), vertexColor, vertexColors);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 n = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
            vec3 toSun = -sunDirection;
            float diffuse = max(0.0, (dot(n, toSun) + 0.4) / 1.4);
            vec3 sky = ambient * mix(0.7, 1.1, 0.5 + 0.5 * n.y);
            vec3 halfway = normalize(normalize(eye - worldPosition) + toSun);
            float highlight = pow(max(dot(n, halfway), 0.0), 40.0) * 0.25;
            vec3 lit = base.rgb * (sky + sunColor * diffuse) + sunColor * highlight;
            finalColor = vec4(lit, base.a);
        }
        """;

    readonly int tiling, vertexColors, sunDirection, sunColor, ambient, eye;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile.");
        tiling = Raylib.GetShaderLocation(Shader, "tiling");
        vertexColors = Raylib.GetShaderLocation(Shader, "vertexColors");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        eye = Raylib.GetShaderLocation(Shader, "eye");
    }

    public Shader Shader { get; }

    public void SetFrame(Lighting lighting, Vector3 eyePosition)
    {
        Raylib.SetShaderValue(Shader, sunDirection, Vector3.Normalize(lighting.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lighting.Color.Rgb() * lighting.Intensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, lighting.Ambient.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, eye, eyePosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Vector2 textureTiling, bool useVertexColors)
    {
        Raylib.SetShaderValue(Shader, tiling, textureTiling, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, vertexColors, useVertexColors ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
