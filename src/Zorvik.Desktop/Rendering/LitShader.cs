using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The surface shader: wrapped diffuse from the sun, a sky-to-ground ambient and a faint highlight, so
/// toy-like objects read as soft and round. Every draw is instanced, each instance with its world matrix
/// from an <see cref="InstanceBuffer"/>; colour, texture, tiling and vertex colours are switched per draw.
/// </summary>
sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 viewProjection;
        uniform vec2 tiling;
        uniform float vertexColors;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The cofactor matrix turns normals as the inverse transpose does, up to the determinant's
            // scale, so squashed and mirrored objects light right too.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float side = dot(m[0], cofactor[0]) < 0.0 ? -1.0 : 1.0;
            worldPosition = world.xyz;
            worldNormal = normalize(side * (cofactor * vertexNormal));
            uv = vertexTexCoord * tiling;
            tint = mix(vec4(1.0), vertexColor, vertexColors);
            gl_Position = viewProjection * world;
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

    readonly int viewProjection, instanceTransform, tint, tiling, vertexColors, sunDirection, sunColor, ambient, eye;
    uint boundTexture;
    Vector2 boundTiling;
    float boundVertexColors;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The surface shader did not compile.");
        viewProjection = Location("viewProjection");
        instanceTransform = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        tint = Location("colDiffuse");
        tiling = Location("tiling");
        vertexColors = Location("vertexColors");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambient = Location("ambient");
        eye = Location("eye");
    }

    Shader Shader { get; }

    /// <summary>
    /// Starts drawing meshes with the view and projection of the 3D mode the caller began. Meshes are drawn
    /// straight away, not through raylib's batch, so one shader stays bound for all of them.
    /// </summary>
    public void Begin(Lighting lighting, Vector3 eyePosition)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Id);
        var rowViewProjection = Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(rowViewProjection));
        SetVector(sunDirection, Vector3.Normalize(lighting.Direction));
        SetVector(sunColor, lighting.Color.Rgb() * lighting.Intensity);
        SetVector(ambient, lighting.Ambient.Rgb());
        SetVector(eye, eyePosition);
        Rlgl.ActiveTextureSlot(0);
        boundTexture = uint.MaxValue;
        boundTiling = new Vector2(float.NaN);
        boundVertexColors = float.NaN;
    }

    /// <summary>Draws <paramref name="count"/> instances of a mesh, their matrices from <paramref name="first"/> on in the buffer.</summary>
    public unsafe void Draw(Mesh mesh, InstanceBuffer instances, int first, int count, Zorvik.Engine.Rendering.Color color, uint texture, Vector2 textureTiling, bool useVertexColors)
    {
        var rgba = color.ToVector4();
        Rlgl.SetUniform(tint, &rgba, (int)ShaderUniformDataType.Vec4, 1);
        if (texture != boundTexture) Rlgl.EnableTexture(boundTexture = texture);
        if (textureTiling != boundTiling)
        {
            boundTiling = textureTiling;
            Rlgl.SetUniform(tiling, &textureTiling, (int)ShaderUniformDataType.Vec2, 1);
        }
        float flag = useVertexColors ? 1f : 0f;
        if (flag != boundVertexColors)
        {
            boundVertexColors = flag;
            Rlgl.SetUniform(vertexColors, &flag, (int)ShaderUniformDataType.Float, 1);
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        instances.Bind(instanceTransform, first);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    unsafe void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
