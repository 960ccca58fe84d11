namespace Vardelin.Desktop;

/// <summary>The GLSL 330 sources. World space in the shaders is Stage's own, left-handed and unmirrored.</summary>
static class Shaders
{
    /// <summary>
    /// Lit, vertex-coloured geometry; compiled once plain and once with INSTANCED defined. Instance matrices sit
    /// at fixed attribute places above the vertex data's: a mesh's vertex array keeps the per-instance setting of
    /// every place an instanced draw used, and it must never land on positions, normals or colours.
    /// </summary>
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // The cofactors of the instance's matrix are its inverse transpose times its determinant: the same
            // normal once normalised, the determinant's sign kept for mirrored instances, and far cheaper than
            // an inverse for every vertex on a software rasteriser.
            mat3 m = mat3(instanceTransform);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cofactors * vertexNormal * sign(dot(m[0], cofactors[0])));
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragLight = lightViewProjection * world;
        }
        """;

    public const string LitFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyLight;
        uniform vec3 groundLight;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec4 fog;
        uniform int flags;
        uniform int shadowTaps;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float time;
        uniform vec4 clearEye;
        uniform vec4 clearAim;
        uniform float clearAmount;
        out vec4 finalColor;

        const int VertexColors = 1, Unlit = 2, Water = 4, Textured = 8, ReceiveShadows = 16, ClearsSight = 32;

        // How far the fragment lies inside the space kept clear round the line of sight and over the camera:
        // 1 in the core, easing to 0 over the outer quarter of each radius (as Stage's own clearing works it out).
        float clearing()
        {
            vec3 line = clearAim.xyz - clearEye.xyz;
            float length2 = dot(line, line);
            float along = dot(fragPosition - clearEye.xyz, line);
            float tube = 0.0;
            if (length2 > 1e-6 && along >= 0.0 && along <= length2 && clearAim.w > 0.0)
            {
                float away = distance(fragPosition, clearEye.xyz + line * (along / length2));
                tube = clamp((clearAim.w - away) / (clearAim.w * 0.25), 0.0, 1.0);
            }
            float column = 0.0;
            if (clearEye.w > 0.0 && fragPosition.y >= clearEye.y - clearEye.w * 0.5)
            {
                float across = length(fragPosition.xz - clearEye.xz);
                column = clamp((clearEye.w - across) / (clearEye.w * 0.25), 0.0, 1.0);
            }
            return max(tube, column);
        }

        float sunVisibility(vec3 normal)
        {
            if (shadowTaps == 0 || (flags & ReceiveShadows) == 0)
                return 1.0;
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 1.0;
            // The bias grows as the sun grazes the face, where self-shadowing acne would show.
            float bias = max(0.0025 * (1.0 - dot(normal, -sunDirection)), 0.0008);
            float lit = 0.0;
            int reach = shadowTaps > 4 ? 1 : 0;
            float taken = 0.0;
            for (int x = -reach; x <= reach; x++)
                for (int y = -reach; y <= reach; y++)
                {
                    float depth = texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r;
                    lit += p.z - bias > depth ? 0.0 : 1.0;
                    taken += 1.0;
                }
            return lit / taken;
        }

        void main()
        {
            if ((flags & ClearsSight) != 0 && clearAmount > 0.0)
            {
                // A screen-door thinning: opaque geometry keeps its depth and order, and shows what is behind it
                // through the holes of an ordered pattern.
                ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
                int index = cell.x + cell.y * 4;
                const float pattern[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0,
                    3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
                if ((pattern[index] + 0.5) / 16.0 < clearing() * clearAmount)
                    discard;
            }
            vec4 base = colDiffuse;
            if ((flags & VertexColors) != 0)
                base *= fragColor;
            if ((flags & Textured) != 0)
                base *= texture(texture0, fragTexCoord);
            vec3 normal = normalize(fragNormal);
            // Stage's clockwise fronts are the library's back faces, so a face seen from behind reads as front.
            if (gl_FrontFacing)
                normal = -normal;
            vec3 color = base.rgb;
            float alpha = base.a;
            if ((flags & Unlit) == 0)
            {
                vec3 hemisphere = mix(groundLight, skyLight, normal.y * 0.5 + 0.5);
                float facing = max(dot(normal, -sunDirection), 0.0);
                vec3 sun = sunColor * facing * mix(1.0 - shadowStrength, 1.0, sunVisibility(normal));
                color = base.rgb * (hemisphere + sun);
            }
            if ((flags & Water) != 0)
            {
                vec3 toEye = normalize(cameraPosition - fragPosition);
                float ripple = sin(fragPosition.x * 1.7 + time * 1.3) * sin(fragPosition.z * 1.3 - time * 0.9);
                vec3 wave = normalize(vec3(ripple * 0.08, 1.0, ripple * 0.06));
                float fresnel = pow(1.0 - max(dot(toEye, wave), 0.0), 3.0);
                float glint = pow(max(dot(reflect(sunDirection, wave), toEye), 0.0), 48.0);
                color = mix(color, skyLight * 1.2, fresnel * 0.6) + sunColor * glint * 0.8;
                alpha = mix(alpha, 1.0, fresnel * 0.5);
            }
            float distance = length(fragPosition - cameraPosition);
            float amount = fog.x == 1.0 ? clamp((distance - fog.y) / max(fog.z - fog.y, 0.001), 0.0, 1.0)
                : fog.x == 2.0 ? 1.0 - exp(-fog.w * distance) : 0.0;
            finalColor = vec4(mix(color, fogColor, amount), alpha);
        }
        """;

    /// <summary>Writes only depth, for the shadow map.</summary>
    public const string DepthVertex = """
        in vec3 vertexPosition;
        #ifdef INSTANCED
        layout(location = 6) in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        void main()
        {
        #ifdef INSTANCED
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    public const string DepthFragment = """
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// The graded sky, found per pixel from the view direction. Its square comes in clip space and lies on the
    /// far plane, so it shades only the pixels nothing nearer has covered.
    /// </summary>
    public const string SkyVertex = """
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    public const string SkyFragment = """
        uniform mat4 clipToWorld;
        uniform vec3 cameraPosition;
        uniform vec4 viewport;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec4 far = clipToWorld * vec4(ndc, 1.0, 1.0);
            vec3 direction = normalize(far.xyz / far.w - cameraPosition);
            float up = direction.y;
            vec3 color = up >= 0.0 ? mix(skyHorizon, skyTop, pow(up, 0.55))
                : mix(skyHorizon, skyHorizon * 0.86, clamp(-up * 4.0, 0.0, 1.0));
            float sun = max(dot(direction, -sunDirection), 0.0);
            color += sunColor * (pow(sun, 600.0) * 1.5 + pow(sun, 8.0) * 0.18);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>A gentle grade and vignette over the finished picture, which arrives upside down.</summary>
    public const string PostFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec3 color = texture(texture0, fragTexCoord).rgb;
            float luma = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(vec3(luma), color, 1.12);
            color = (color - 0.5) * 1.06 + 0.5;
            vec2 centred = fragTexCoord - 0.5;
            color *= 1.0 - dot(centred, centred) * 0.45;
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """;

    public const string Version = "#version 330\n";

    public const string Instanced = "#version 330\n#define INSTANCED\n";
}
