namespace Cityline.Raylib.Rendering;

/// <summary>
/// The GLSL of the world shader: sun, hemisphere ambient and exp² fog computed per vertex (software GL pays
/// for every fragment), texture, vertex colour and glow per fragment. The instanced variant reads each
/// instance's colour from the bottom row of its matrix. A two-sided material is lit on the side that faces the eye:
/// for a flat triangle every vertex agrees on that side, so the flip per vertex is exact.
/// </summary>
/// <remarks>
/// The wet variant (<c>WET</c>: the road and pavements by night) adds the frame's chosen lamps and headlights per
/// fragment, so a pool of light is round and a beam's edge sharp on a coarse mesh, and the streaks of their glare. Every
/// other surface, by day and by night, runs the plain variants, as cheap as before.
/// </remarks>
internal static class ShaderSource
{
    /// <summary>Point and spot lights the wet shader takes at most; <see cref="Cityline.Engine.Rendering.FrameLights"/> chooses them.</summary>
    public const int Points = Engine.Rendering.FrameLights.MaxPoints, Spots = Engine.Rendering.FrameLights.MaxSpots;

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
        #ifdef WET
        out vec3 fragWorld;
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
            #ifdef WET
            fragWorld = world;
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
    /// A wet, level surface by night, per fragment. Each lamp's pool falls smoothly to nothing at its range, brightest
    /// straight below it (its shade sends the light down); each beam's cone softens from its inner to its outer angle. The
    /// glare is the lights' mirror images seen in the wet surface, smeared into streaks: the renderer sends, per light, the
    /// two axes across its mirror image's direction from the eye scaled by the streak's width and length, so a fragment
    /// whose view ray lies near that direction glows, and the streak runs toward the eye (down the screen) far longer
    /// than away from it.
    /// </summary>
    /// <remarks>
    /// Point lights come as position and 1/range², colour; spots add their direction with the outer cosine, and
    /// 1/(inner − outer cosine) beside their colour; glares come as their two scaled axes and the mirror image's
    /// direction, and their colour (already faded by the distance the light travels and the beam's cone).
    /// A variant is compiled for a number of lamps (<paramref name="points"/>), with as many streaks of glare, one a lamp: a
    /// bus's own beams shine away from the camera behind it, so they leave none worth the cost.
    /// </remarks>
    static string WetSurface(int points) => $$"""
        in vec3 fragWorld;
        uniform vec3 uEye;
        uniform float uWet;
        uniform vec4 uPointPos[{{points}}];
        uniform vec3 uPointColor[{{points}}];
        uniform vec4 uSpotPos[{{Spots}}];
        uniform vec4 uSpotDir[{{Spots}}];
        uniform vec4 uSpotColor[{{Spots}}];
        uniform vec3 uGlareAcross[{{points}}];
        uniform vec3 uGlareAlong[{{points}}];
        uniform vec4 uGlareColor[{{points}}];
        vec3 localLight(vec3 albedo)
        {
            vec3 pools = vec3(0.0);
            for (int i = 0; i < {{points}}; i++)
            {
                vec3 toLight = uPointPos[i].xyz - fragWorld;
                float d2 = dot(toLight, toLight);
                float near = max(1.0 - d2 * uPointPos[i].w, 0.0);
                float down = max(toLight.y * inversesqrt(d2 + 1e-4), 0.0);
                pools += uPointColor[i] * (near * near * down);
            }
            for (int i = 0; i < {{Spots}}; i++)
            {
                vec3 toLight = uSpotPos[i].xyz - fragWorld;
                float d2 = dot(toLight, toLight);
                vec3 l = toLight * inversesqrt(d2 + 1e-4);
                float near = max(1.0 - d2 * uSpotPos[i].w, 0.0);
                float cone = clamp((dot(-l, uSpotDir[i].xyz) - uSpotDir[i].w) * uSpotColor[i].w, 0.0, 1.0);
                pools += uSpotColor[i].rgb * (near * near * cone * max(l.y, 0.0));
            }
            vec3 ray = normalize(fragWorld - uEye);
            vec3 glare = vec3(0.0);
            for (int i = 0; i < {{points}}; i++)
            {
                float x = dot(ray, uGlareAcross[i]);
                float y = dot(ray, uGlareAlong[i]);
                y *= y > 0.0 ? 4.0 : 1.0;
                float k = max(1.0 - x * x - y * y, 0.0);
                glare += uGlareColor[i].rgb * (k * k);
            }
            return (albedo * pools + glare * uWet) * (1.0 - uUnlit);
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
            #ifdef WET
            color += localLight(albedo);
            #endif
            finalColor = vec4(mix(uFogColor, color, fragFog), alpha);
        }
        """;

    const string Dry = "#version 330\n";
    const string Wet = "#version 330\n#define WET\n";

    public static string Vertex(bool wet) => (wet ? Wet : Dry) + VertexBody;

    public static string InstancedVertex(bool wet) => (wet ? Wet : Dry) + InstancedVertexBody;

    public static string Fragment(bool wet, int points = Points) =>
        wet ? Wet + FragmentBody + WetSurface(points) + FragmentMain : Dry + FragmentBody + FragmentMain;
}
