namespace Cityline.Raylib.Rendering;

/// <summary>
/// The GLSL of the world shader: sun, hemisphere ambient and exp² fog computed per vertex (software GL pays
/// for every fragment), texture, vertex colour and glow per fragment. The instanced variant reads each
/// instance's colour from the bottom row of its matrix. A two-sided material is lit on the side that faces the eye:
/// for a flat triangle every vertex agrees on that side, so the flip per vertex is exact.
/// </summary>
/// <remarks>
/// The night variants (<c>LOCAL_LIGHTS</c>) add the frame's chosen lamps and headlights per fragment, so a pool of light
/// is round on a coarse pavement quad, and a wet surface mirrors them as Blinn-Phong highlights whose half vector is
/// squeezed along the surface toward the eye, so each light leaves a long streak on the road as rain-wet asphalt does.
/// By day the plain variants run, as cheap as before.
/// </remarks>
internal static class ShaderSource
{
    /// <summary>Point and spot lights the night shader takes; <see cref="Cityline.Engine.Rendering.FrameLights"/> chooses them.</summary>
    public const int Points = Engine.Rendering.FrameLights.MaxPoints, Spots = Engine.Rendering.FrameLights.MaxSpots;

    /// <summary>How much farther than its light a lamp's glare on a wet surface reaches (the shader's <c>glare</c> is 1/2.5²).</summary>
    public const float GlareReach = 2.5f;

    const string Lighting = """
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform vec3 uAmbient;
        uniform vec3 uEye;
        uniform float uFogDensity;
        uniform float uUnlit;
        uniform float uTwoSided;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        #ifdef LOCAL_LIGHTS
        out vec3 fragWorld;
        out vec3 fragNormal;
        #endif
        void light(vec3 world, vec3 normal)
        {
            vec3 n = normalize(normal);
            if (uTwoSided > 0.5 && dot(n, uEye - world) < 0.0) n = -n;
            float sun = max(dot(n, uSunDir), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 lit = uAmbient * (0.7 + 0.45 * sky) + uSunColor * sun;
            fragLight = mix(lit, vec3(1.0), uUnlit);
            float f = uFogDensity * length(world - uEye);
            fragFog = clamp(exp(-f * f), 0.0, 1.0);
            #ifdef LOCAL_LIGHTS
            fragWorld = world;
            fragNormal = n;
            #endif
        }
        """;

    const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """ + Lighting + """
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            light(world, (matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string InstancedVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + Lighting + """
        void main()
        {
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            light(world.xyz, transpose(inverse(mat3(model))) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * vec4(tint, 1.0);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Per light: a smooth fall to nothing at its range for the diffuse pool, <see cref="GlareReach"/> times farther for the
    /// glare; a spot's cone softens from its inner to its outer angle. Point lights come as position and 1/range², colour;
    /// spots add their direction with the outer cosine, and 1/(inner − outer cosine) beside their colour.
    /// </summary>
    static readonly string _localLights = $$"""
        in vec3 fragWorld;
        in vec3 fragNormal;
        uniform vec3 uEye;
        uniform float uWet;
        uniform vec4 uPointPos[{{Points}}];
        uniform vec3 uPointColor[{{Points}}];
        uniform vec4 uSpotPos[{{Spots}}];
        uniform vec4 uSpotDir[{{Spots}}];
        uniform vec4 uSpotColor[{{Spots}}];
        const float glare = 0.16;
        void shine(vec3 toLight, float invRange2, vec3 color, vec3 n, vec3 v, vec3 t, inout vec3 diffuse, inout vec3 spec)
        {
            float d2 = dot(toLight, toLight);
            vec3 l = toLight * inversesqrt(d2 + 1e-4);
            float near = max(1.0 - d2 * invRange2, 0.0);
            float far = max(1.0 - d2 * invRange2 * glare, 0.0);
            diffuse += color * (near * near * max(dot(n, l), 0.0));
            vec3 hv = l + v;
            hv -= t * (dot(hv, t) * 0.7);
            float h = max(dot(n, normalize(hv)), 0.0);
            float h2 = h * h, h4 = h2 * h2, h16 = h4 * h4 * h4 * h4;
            spec += color * (far * far * h16 * h16 * h16);
        }
        vec3 localLight(vec3 albedo)
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(uEye - fragWorld);
            vec3 t = v - n * dot(v, n);
            t *= inversesqrt(dot(t, t) + 1e-6);
            vec3 diffuse = vec3(0.0), spec = vec3(0.0);
            for (int i = 0; i < {{Points}}; i++)
            {
                // A lamp's shade sends its light down: sideways a third of it, upward none.
                vec3 toLight = uPointPos[i].xyz - fragWorld;
                float shade = clamp(toLight.y * inversesqrt(dot(toLight, toLight) + 1e-4) * 2.0 + 0.3, 0.0, 1.0);
                shine(toLight, uPointPos[i].w, uPointColor[i] * shade, n, v, t, diffuse, spec);
            }
            for (int i = 0; i < {{Spots}}; i++)
            {
                vec3 toLight = uSpotPos[i].xyz - fragWorld;
                float cone = clamp((dot(-normalize(toLight), uSpotDir[i].xyz) - uSpotDir[i].w) * uSpotColor[i].w, 0.0, 1.0);
                shine(toLight, uSpotPos[i].w, uSpotColor[i].rgb * cone, n, v, t, diffuse, spec);
            }
            // Rain wets what faces the sky: walls and tree sides keep almost no sheen.
            float wet = uWet * smoothstep(0.6, 0.95, n.y);
            return (albedo * diffuse + spec * wet) * (1.0 - uUnlit);
        }
        """;

    const string FragmentBody = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 uEmissive;
        uniform float uEmissiveMask;
        uniform float uUnlit;
        uniform vec3 uFogColor;
        out vec4 finalColor;
        """;

    const string FragmentMain = """
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 albedo = texel.rgb * colDiffuse.rgb * fragColor.rgb;
            float alpha = mix(texel.a, 1.0, uEmissiveMask) * colDiffuse.a * fragColor.a;
            vec3 glow = uEmissive * mix(1.0, 1.0 - texel.a, uEmissiveMask);
            vec3 color = albedo * fragLight + glow;
            #ifdef LOCAL_LIGHTS
            color += localLight(albedo);
            #endif
            finalColor = vec4(mix(uFogColor, color, fragFog), alpha);
        }
        """;

    const string Day = "#version 330\n";
    const string Night = "#version 330\n#define LOCAL_LIGHTS\n";

    public static string Vertex(bool night) => (night ? Night : Day) + VertexBody;

    public static string InstancedVertex(bool night) => (night ? Night : Day) + InstancedVertexBody;

    public static string Fragment(bool night) => night ? Night + FragmentBody + _localLights + FragmentMain : Day + FragmentBody + FragmentMain;
}
