namespace Cityline.Raylib.Rendering;

/// <summary>
/// The GLSL of the world shader: sun, hemisphere ambient and exp² fog computed per vertex (software GL pays
/// for every fragment), texture, vertex colour and glow per fragment. The instanced variant reads each
/// instance's colour from the bottom row of its matrix. A two-sided material is lit on the side that faces the eye:
/// for a flat triangle every vertex agrees on that side, so the flip per vertex is exact.
/// </summary>
internal static class ShaderSource
{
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
        }
        """;

    public const string Vertex = "#version 330\n" + """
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

    public const string InstancedVertex = "#version 330\n" + """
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

    public const string Fragment = "#version 330\n" + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 uEmissive;
        uniform float uEmissiveMask;
        uniform vec3 uFogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 albedo = texel.rgb * colDiffuse.rgb * fragColor.rgb;
            float alpha = mix(texel.a, 1.0, uEmissiveMask) * colDiffuse.a * fragColor.a;
            vec3 glow = uEmissive * mix(1.0, 1.0 - texel.a, uEmissiveMask);
            vec3 color = albedo * fragLight + glow;
            finalColor = vec4(mix(uFogColor, color, fragFog), alpha);
        }
        """;
}
