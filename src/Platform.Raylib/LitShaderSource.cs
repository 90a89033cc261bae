namespace Platform.Raylib;

/// <summary>GLSL 330 of the one shader every 3D surface is drawn with (lit, water, unlit by a uniform).</summary>
internal static class LitShaderSource
{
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
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec3 fragWorld;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            if (surface == 1)
            {
                // Three crossing swells; the normal follows their slope.
                float a = world.x * 0.35 + time * 1.3;
                float b = world.z * 0.5 - time * 1.7;
                float c = (world.x + world.z) * 0.9 + time * 2.3;
                world.y += 0.05 * sin(a) + 0.035 * sin(b) + 0.015 * sin(c);
                float dx = 0.05 * 0.35 * cos(a) + 0.015 * 0.9 * cos(c);
                float dz = 0.035 * 0.5 * cos(b) + 0.015 * 0.9 * cos(c);
                normal = normalize(vec3(-dx * 4.0, 1.0, -dz * 4.0));
            }

            fragWorld = world.xyz;
            fragNormal = normal;
            fragUv = vertexTexCoord;
            gl_Position = matProjection * matView * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int surface;
        uniform float time;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 eye;
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse;
            if (surface == 2)
            {
                finalColor = base;
                return;
            }

            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, toSun), 0.0);
            vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
            vec3 color = base.rgb * (ambient + sunColor * sun);
            float alpha = base.a;
            vec3 toEye = normalize(eye - fragWorld);
            if (surface == 1)
            {
                float ripple = sin(fragWorld.x * 1.7 + time * 1.1 + sin(fragWorld.z * 1.3 + time * 0.7))
                             * sin(fragWorld.z * 2.1 - time * 0.9 + sin(fragWorld.x * 0.8 - time * 0.5));
                color += vec3(0.05, 0.07, 0.08) * ripple;
                float glint = pow(max(dot(reflect(-toSun, n), toEye), 0.0), 48.0);
                float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
                color = mix(color, fogColor, fresnel * 0.5) + sunColor * glint * 0.5;
                alpha = mix(alpha, 1.0, fresnel * 0.6);
            }

            float fog = clamp((distance(eye, fragWorld) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), alpha);
        }
        """;
}
