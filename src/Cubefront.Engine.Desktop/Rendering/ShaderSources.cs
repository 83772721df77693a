namespace Cubefront.Engine.Desktop;

/// <summary>GLSL 330 sources of the backend's shaders, using raylib's attribute and uniform names.</summary>
internal static class ShaderSources
{
    /// <summary>Texture × vertex colour × material colour, directional light, linear fog, alpha cut-out.</summary>
    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string WorldFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float lighting;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform float fogEnabled;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (colour.a < 0.5) discard;
            vec3 rgb = colour.rgb;
            if (lighting > 0.5)
            {
                vec3 normal = normalize(fragNormal);
                float diffuse = max(dot(normal, -sunDirection), 0.0);
                rgb *= ambientColor + sunColor * diffuse;
                if (fogEnabled > 0.5)
                {
                    float distance = length(fragWorld - cameraPosition);
                    float span = fogRange.y - fogRange.x;
                    float fog = span > 0.0 ? clamp((distance - fogRange.x) / span, 0.0, 1.0) : step(fogRange.y, distance);
                    rgb = mix(rgb, fogColor, fog);
                }
            }
            finalColor = vec4(rgb, colour.a);
        }
        """;

    /// <summary>A full-screen quad whose pixels look up the sky along their view direction.</summary>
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

    /// <summary>The gradient and sun of the engine's sky description, computed per pixel the same way.</summary>
    public const string SkyFragment = """
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec4 viewport;
        uniform vec3 cameraPosition;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform vec3 bottomColor;
        uniform vec3 sunColor;
        uniform vec3 towardsSun;
        uniform float sunCosine;
        uniform float horizonSharpness;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 direction = normalize(far.xyz / far.w - cameraPosition);
            float t = pow(abs(direction.y), 1.0 / max(horizonSharpness, 0.01));
            vec3 colour = mix(horizonColor, direction.y >= 0.0 ? topColor : bottomColor, clamp(t, 0.0, 1.0));
            if (sunCosine < 1.0 && dot(direction, towardsSun) > sunCosine) colour = sunColor;
            finalColor = vec4(colour, 1.0);
        }
        """;

    public const string GrayscaleFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float grey = dot(colour.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, colour.a);
        }
        """;
}
