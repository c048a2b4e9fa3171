using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The surface shader: wrapped diffuse from the sun, a sky-to-ground ambient and a faint highlight, so
/// toy-like objects read as soft and round. Every draw is instanced, each instance with its world matrix
/// from an <see cref="InstanceBuffer"/>; colour, texture, tiling and vertex colours are switched per draw.
/// Large surfaces are lit for every pixel, so a highlight glides across them; small things are lit at their
/// vertices, which at their size on screen looks the same and spares a software rasterizer most of the
/// per-pixel work.
/// </summary>
sealed class LitShader : IDisposable
{
    const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 viewProjection;
        uniform vec2 tiling;
        uniform float vertexColors;

        """;

    const string LightFunction = """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        // Light on a surface of colour 1: what multiplies the colour, and the highlight added on top.
        void light(vec3 n, vec3 at, out vec3 lit, out vec3 highlight)
        {
            vec3 toSun = -sunDirection;
            float diffuse = max(0.0, (dot(n, toSun) + 0.4) / 1.4);
            vec3 sky = ambient * mix(0.7, 1.1, 0.5 + 0.5 * n.y);
            vec3 halfway = normalize(normalize(eye - at) + toSun);
            lit = sky + sunColor * diffuse;
            highlight = sunColor * (pow(max(dot(n, halfway), 0.0), 40.0) * 0.25);
        }

        """;

    const string Placing = """
        vec4 place(out vec3 normal)
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The cofactor matrix turns normals as the inverse transpose does, up to the determinant's
            // scale, so squashed and mirrored objects light right too.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float side = dot(m[0], cofactor[0]) < 0.0 ? -1.0 : 1.0;
            normal = normalize(side * (cofactor * vertexNormal));
            uv = vertexTexCoord * tiling;
            tint = mix(vec4(1.0), vertexColor, vertexColors);
            gl_Position = viewProjection * world;
            return world;
        }

        """;

    const string PixelVertex = Inputs + """
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        """ + Placing + """
        void main()
        {
            worldPosition = place(worldNormal).xyz;
        }
        """;

    const string PixelFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        """ + LightFunction + """
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 lit, highlight;
            light(normalize(gl_FrontFacing ? worldNormal : -worldNormal), worldPosition, lit, highlight);
            finalColor = vec4(base.rgb * lit + highlight, base.a);
        }
        """;

    const string VertexLitVertex = Inputs + """
        out vec2 uv;
        out vec4 tint;
        out vec3 lit;
        out vec3 highlight;
        """ + LightFunction + Placing + """
        void main()
        {
            vec3 normal;
            vec4 world = place(normal);
            light(normal, world.xyz, lit, highlight);
        }
        """;

    const string VertexLitFragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 lit;
        in vec3 highlight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            finalColor = vec4(base.rgb * lit + highlight, base.a);
        }
        """;

    /// <summary>Meshes whose bounds are at most this long (in their own units) are lit at their vertices.</summary>
    const float SmallSize = 2.5f;

    readonly Program perPixel = new(PixelVertex, PixelFragment);
    readonly Program perVertex = new(VertexLitVertex, VertexLitFragment);
    Program? bound;

    /// <summary>Small meshes are lit at their vertices.</summary>
    public static bool LitPerVertex(MeshData mesh) => mesh.Bounds.Size.Length() <= SmallSize;

    /// <summary>
    /// Starts drawing meshes with the view and projection of the 3D mode the caller began. Meshes are drawn
    /// straight away, not through raylib's batch, so one shader stays bound for all of them.
    /// </summary>
    public void Begin(Lighting lighting, Vector3 eyePosition)
    {
        Rlgl.DrawRenderBatchActive();
        var rowViewProjection = Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        perVertex.Begin(rowViewProjection, lighting, eyePosition);
        perPixel.Begin(rowViewProjection, lighting, eyePosition);
        bound = perPixel;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws <paramref name="count"/> instances of a mesh, their matrices from <paramref name="first"/> on in the buffer.</summary>
    public unsafe void Draw(Mesh mesh, InstanceBuffer instances, int first, int count, Zorvik.Engine.Rendering.Color color, uint texture, Vector2 textureTiling, bool useVertexColors,
        bool vertexLit = false)
    {
        var program = vertexLit ? perVertex : perPixel;
        if (program != bound) (bound = program).Bind();
        program.Set(color, texture, textureTiling, useVertexColors);
        Rlgl.EnableVertexArray(mesh.VaoId);
        instances.Bind(program.InstanceTransform, first);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        perPixel.Dispose();
        perVertex.Dispose();
    }

    /// <summary>One compiled pair of stages, its uniform locations and the per-draw state last given to it.</summary>
    sealed class Program : IDisposable
    {
        readonly Shader shader;
        readonly int viewProjection, tint, tiling, vertexColors, sunDirection, sunColor, ambient, eye;
        uint boundTexture;
        Vector2 boundTiling;
        float boundVertexColors;

        public Program(string vertex, string fragment)
        {
            shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The surface shader did not compile.");
            viewProjection = Location("viewProjection");
            InstanceTransform = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            tint = Location("colDiffuse");
            tiling = Location("tiling");
            vertexColors = Location("vertexColors");
            sunDirection = Location("sunDirection");
            sunColor = Location("sunColor");
            ambient = Location("ambient");
            eye = Location("eye");
        }

        public int InstanceTransform { get; }

        /// <summary>Binds the program, gives it the frame's view and light, and forgets what the last frame set.</summary>
        public void Begin(Matrix4x4 rowViewProjection, Lighting lighting, Vector3 eyePosition)
        {
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(rowViewProjection));
            SetVector(sunDirection, Vector3.Normalize(lighting.Direction));
            SetVector(sunColor, lighting.Color.Rgb() * lighting.Intensity);
            SetVector(ambient, lighting.Ambient.Rgb());
            SetVector(eye, eyePosition);
            boundTexture = uint.MaxValue;
            boundTiling = new Vector2(float.NaN);
            boundVertexColors = float.NaN;
        }

        /// <summary>Binds the program again after another one drew; its uniforms kept their values.</summary>
        public void Bind()
        {
            Rlgl.EnableShader(shader.Id);
            boundTexture = uint.MaxValue;
        }

        public unsafe void Set(Zorvik.Engine.Rendering.Color color, uint texture, Vector2 textureTiling, bool useVertexColors)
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
        }

        public void Dispose() => Raylib.UnloadShader(shader);

        int Location(string name) => Raylib.GetShaderLocation(shader, name);

        unsafe void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }
}
