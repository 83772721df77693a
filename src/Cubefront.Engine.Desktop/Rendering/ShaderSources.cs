namespace Cubefront.Engine.Desktop;

/// <summary>GLSL 330 sources of the backend's shaders, using raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The grey of a colour (Rec. 601 luma weights), as the cameras under a greyscale effect show
    /// it. The world and sky shaders turn their own pixels grey, so no copy of the frame is needed.
    /// </summary>
    public static readonly System.Numerics.Vector3 Grey = new(0.299f, 0.587f, 0.114f);

    /// <summary><see cref="Grey"/> as the shaders write it.</summary>
    private const string GreyWeights = "vec3(0.299, 0.587, 0.114)";

    /// <summary>
    /// Texture × vertex colour × material colour, directional light, linear fog by depth along
    /// the view, alpha cut-out. Light and fog are worked out per vertex (faces are flat, so the
    /// light is the same), which leaves the software rasterizer few values to interpolate and
    /// little to do per pixel; the fog's depth is the clip w of a perspective camera.
    /// </summary>
    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float lighting;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec2 fogScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec4 colour = vertexColor * colDiffuse;
            fragFog = -1.0;
            if (lighting > 0.5)
            {
                vec3 normal = mat3(matNormal) * vertexNormal;
                float diffuse = max(dot(normal, -sunDirection), 0.0) * inversesqrt(max(dot(normal, normal), 1e-12));
                colour.rgb *= ambientColor + sunColor * diffuse;
                fragFog = (gl_Position.w - fogScale.x) * fogScale.y;
            }
            fragTexCoord = vertexTexCoord;
            fragColor = colour;
        }
        """;

    /// <summary>
    /// The world vertex shader for meshes whose faces all turn along the axes: the fourth
    /// component of the position says which way (0-5, as <see cref="FaceDirection"/>), and the
    /// light of each direction comes worked out in a table, so a vertex carries no normal.
    /// </summary>
    public const string WorldVertexAxisFaces = """
        #version 330
        in vec4 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform float lighting;
        uniform vec3 faceLight[6];
        uniform vec2 fogScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition.xyz, 1.0);
            vec4 colour = vertexColor * colDiffuse;
            fragFog = -1.0;
            if (lighting > 0.5)
            {
                colour.rgb *= faceLight[int(vertexPosition.w)];
                fragFog = (gl_Position.w - fogScale.x) * fogScale.y;
            }
            fragTexCoord = vertexTexCoord;
            fragColor = colour;
        }
        """;

    /// <summary>
    /// The world's pixels: texture × colour, cut out below half alpha, fogged, and turned grey
    /// (<see cref="Grey"/>) while <c>greyscale</c> is set.
    /// </summary>
    public const string WorldFragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float greyscale;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor;
            if (colour.a < 0.5) discard;
            vec3 rgb = mix(colour.rgb, fogColor, clamp(fragFog, 0.0, 1.0));
            if (greyscale > 0.5) rgb = vec3(dot(rgb, {{GreyWeights}}));
            finalColor = vec4(rgb, colour.a);
        }
        """;

    /// <summary>rlgl's batch vertex: position by the batch's matrix, texture coordinates and colour passed on.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The sky on a quad at the far plane, so it fills only what the world left open. Each corner
    /// carries its view ray; rays to the far plane vary linearly across the screen.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 inverseViewProjection;
        uniform vec3 cameraPosition;
        out vec3 fragDirection;
        void main()
        {
            vec4 far = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            fragDirection = far.xyz / far.w - cameraPosition;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>The gradient and sun of the engine's sky description, computed per pixel the same way.</summary>
    public const string SkyFragment = $$"""
        #version 330
        in vec3 fragDirection;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 bottomColor;
        uniform vec3 sunColor;
        uniform vec3 towardsSun;
        uniform float sunCosine;
        uniform float horizonSharpness;
        uniform float greyscale;
        out vec4 finalColor;
        void main()
        {
            vec3 direction = normalize(fragDirection);
            float t = pow(abs(direction.y), 1.0 / max(horizonSharpness, 0.01));
            vec3 colour = mix(horizonColor, direction.y >= 0.0 ? topColor : bottomColor, clamp(t, 0.0, 1.0));
            if (sunCosine < 1.0 && dot(direction, towardsSun) > sunCosine) colour = sunColor;
            if (greyscale > 0.5) colour = vec3(dot(colour, {{GreyWeights}}));
            finalColor = vec4(colour, 1.0);
        }
        """;

    /// <summary>
    /// rlgl's batches (lines, particles, text in the world) in grey: texture × vertex colour ×
    /// material colour, then the same weights as <see cref="Grey"/>.
    /// </summary>
    public const string GrayscaleFragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float grey = dot(colour.rgb, {{GreyWeights}});
            finalColor = vec4(grey, grey, grey, colour.a);
        }
        """;
}
