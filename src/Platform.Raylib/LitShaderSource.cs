namespace Platform.Raylib;

/// <summary>GLSL 330 of the one shader every 3D surface is drawn with (lit, water, unlit by a uniform).</summary>
internal static class LitShaderSource
{
    // Light, fog and the water's glints are worked out per vertex, so the per-pixel work stays close to raylib's plain
    // shader (one texture fetch and a few multiplies), which is what counts on software GL. Water moves its vertices
    // in swells and scrolls its texture.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform int surface;
        uniform float time;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 eye;
        out vec2 fragUv;
        out vec3 fragLight;
        out vec3 fragAdd;
        out vec2 fragMix;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec2 uv = vertexTexCoord;
            vec3 add = vec3(0.0);
            float opacity = 0.0;
            if (surface == 1)
            {
                // Three crossing swells; the normal follows their slope.
                float a = world.x * 0.35 + time * 1.3;
                float b = world.z * 0.5 - time * 1.7;
                float c = (world.x + world.z) * 0.9 + time * 2.3;
                world.y += 0.05 * sin(a) + 0.035 * sin(b) + 0.015 * sin(c);
                float dx = 0.05 * 0.35 * cos(a) + 0.015 * 0.9 * cos(c);
                float dz = 0.035 * 0.5 * cos(b) + 0.015 * 0.9 * cos(c);
                normal = normalize(vec3(-dx * 6.0, 1.0, -dz * 6.0));
                vec3 toEye = normalize(eye - world.xyz);
                float fresnel = pow(1.0 - max(dot(normal, toEye), 0.0), 3.0);
                float glint = pow(max(dot(reflect(-toSun, normal), toEye), 0.0), 24.0);
                add = fogColor * fresnel * 0.45 + sunColor * glint * 0.45;
                opacity = fresnel * 0.6;
                uv += vec2(time * 0.021, time * 0.013);
            }

            float fog = clamp((distance(eye, world.xyz) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            fragUv = uv;
            fragLight = surface == 2 ? vec3(1.0) : (ambientColor * (0.8 + 0.2 * normal.y) + sunColor * max(dot(normal, toSun), 0.0)) * (1.0 - fog);
            fragAdd = surface == 2 ? vec3(0.0) : add * (1.0 - fog) + fogColor * fog;
            fragMix = vec2(opacity, surface == 2 ? 0.0 : fog);
            gl_Position = matProjection * (matView * world);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec3 fragLight;
        in vec3 fragAdd;
        in vec2 fragMix;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse;
            finalColor = vec4(base.rgb * fragLight + fragAdd, mix(base.a, 1.0, max(fragMix.x, fragMix.y)));
        }
        """;
}
