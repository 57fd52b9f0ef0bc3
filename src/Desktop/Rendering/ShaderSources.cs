/*
 * Holds the GLSL text for two programs as constants. LitVertex and LitFragment work as a pair: the
 * vertex stage's outputs must keep the names and types of the fragment stage's inputs. LitFragment
 * lights a surface, adds emission, then blends in fog; unlit above 0.5 skips light and fog. With
 * fogParams (10, 110, 0.8), a point 60 units away gets 0.8 * 0.5 = 0.4 fog. SkyFragment unprojects
 * each pixel at the near and far planes for its view direction; a negative sunParams.x removes
 * disc and glow. SkyShader finds its uniforms by name, so rename them in both.
 */
namespace Longshot.Desktop.Rendering;

/// <summary>GLSL 3.30 sources of the lit surface shader and the procedural sky.</summary>
public static class ShaderSources
{
    /// <summary>
    /// Position and normal leave in world space, where LitFragment measures the fog distance and
    /// the angle to the light. The normal goes in with w = 0 so that a translation in matNormal
    /// cannot shift it; the fragment stage normalizes it again because interpolation shortens it.
    /// At textureScale 4 a coordinate of 0.5 becomes 2.0; left unset the uniform is 0 and the whole
    /// surface samples one point. The attribute and matrix names are raylib's defaults, which its
    /// loader binds by itself.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float textureScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * textureScale;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One directional light with a soft wrap term, ambient from the sky, linear distance fog.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 color;
            if (unlit > 0.5) {
                color = base.rgb + emission;
            } else {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float diffuse = max(dot(n, -lightDirection), 0.0);
                float sky = 0.75 + 0.25 * n.y;
                color = base.rgb * (ambientColor * sky + lightColor * diffuse) + emission;
                float d = length(fragPosition - viewPosition);
                float fog = fogParams.z * clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
                color = mix(color, fogColor, fog);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    // Drawn as a window-sized rectangle; each pixel's view ray picks the gradient colour and the sun disc.
    public const string SkyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform mat4 inverseViewProjection;
        uniform vec4 viewportRect;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec2 sunParams;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewportRect.xy) / viewportRect.zw * 2.0 - 1.0;
            vec4 nearPoint = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec4 farPoint = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w);
            vec3 color = dir.y >= 0.0
                ? mix(horizonColor, zenithColor, pow(clamp(dir.y, 0.0, 1.0), 0.6))
                : mix(horizonColor, groundColor, pow(clamp(-dir.y * 4.0, 0.0, 1.0), 0.5));
            float s = dot(dir, -sunDirection);
            float disc = smoothstep(1.0 - sunParams.x, 1.0 - sunParams.x * 0.6, s);
            float glow = pow(max(s, 0.0), 64.0) * 0.35;
            color += sunColor * (disc + glow) * step(0.0, sunParams.x);
            finalColor = vec4(color * sunParams.y, 1.0);
        }
        """;
}
