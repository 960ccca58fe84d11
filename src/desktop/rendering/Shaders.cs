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
        uniform int flags;
        uniform float time;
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
            vec3 local = vertexPosition;
            // Water rises and falls in long swells. Its texture coordinates carry the depth under each corner
            // and how much the surface there moves, so a shore stays put while the open water heaves.
            if ((flags & 4) != 0)
            {
                vec2 p = (matModel * vec4(local, 1.0)).xz;
                float swell = 0.09 * sin(dot(p, vec2(0.42, 0.21)) + time * 1.1)
                    + 0.06 * sin(dot(p, vec2(-0.23, 0.51)) + time * 1.6)
                    + 0.035 * sin(dot(p, vec2(0.9, -0.7)) + time * 2.3);
                local.y += swell * vertexTexCoord.y * clamp(vertexTexCoord.x * 2.5 + 0.3, 0.0, 1.0);
            }
            vec4 world = matModel * vec4(local, 1.0);
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(local, 1.0);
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
        uniform vec3 skyTop;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec4 fog;
        uniform int flags;
        uniform int shadowTaps;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float time;
        out vec4 finalColor;

        const int VertexColors = 1, Unlit = 2, Water = 4, Textured = 8, ReceiveShadows = 16;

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
            vec4 base = colDiffuse;
            if ((flags & VertexColors) != 0)
                base *= fragColor;
            if ((flags & Textured) != 0)
                base *= texture(texture0, fragTexCoord);
            vec3 normal = normalize(fragNormal);
            // Stage's clockwise fronts are the library's back faces, so a face seen from behind reads as front.
            if (gl_FrontFacing)
                normal = -normal;
            bool water = (flags & Water) != 0;
            float depth = fragTexCoord.x, moving = fragTexCoord.y;
            if (water)
            {
                // Each facet of the moving surface takes the slope the swell gives it, so the water glints
                // facet by facet, and a fine ripple runs over it.
                vec3 facet = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
                normal = facet.y < 0.0 ? -facet : facet;
                vec2 p = fragPosition.xz;
                float ripple = 0.5 * (sin(dot(p, vec2(1.7, 0.4)) + time * 1.3)
                    + sin(dot(p, vec2(-0.5, 1.4)) - time * 0.9));
                float across = sin(dot(p, vec2(0.8, 1.9)) - time * 1.7);
                // Far off, the ripple is finer than a pixel and would only shimmer in a moiré, so it fades out.
                float near = 1.0 - 0.9 * clamp(length(cameraPosition - fragPosition) / 60.0, 0.0, 1.0);
                normal = normalize(normal + vec3(ripple * 0.07 + across * 0.03, 0.0, ripple * 0.05 - across * 0.04)
                    * (0.4 + moving) * near);
            }
            vec3 color = base.rgb;
            float alpha = base.a;
            vec3 hemisphere = mix(groundLight, skyLight, normal.y * 0.5 + 0.5);
            vec3 sun = sunColor * max(dot(normal, -sunDirection), 0.0);
            if ((flags & Unlit) == 0)
            {
                sun *= mix(1.0 - shadowStrength, 1.0, sunVisibility(normal));
                // Water scatters back little of the sun it takes in: its own colour stays deep in full light,
                // and the sky's reflection and the glints stand out on it.
                color = base.rgb * (hemisphere + sun * (water ? 0.45 : 1.0));
            }
            if (water)
            {
                vec3 toEye = normalize(cameraPosition - fragPosition);
                float facing = max(dot(toEye, normal), 0.0);
                float fresnel = 0.03 + 0.97 * pow(1.0 - facing, 5.0);
                vec3 mirrored = reflect(-toEye, normal);
                vec3 sky = mix(fogColor, skyTop, clamp(mirrored.y * 1.6, 0.0, 1.0));
                // The sky's reflection never hides the water's own colour altogether, even at a grazing look.
                color = mix(color, sky, clamp(fresnel * 1.1, 0.0, 0.6));
                float glint = pow(max(dot(reflect(sunDirection, normal), toEye), 0.0), 90.0);
                color += sunColor * glint * (0.35 + 0.9 * moving);
                // Foam where the water meets the shore, breathing in and out with the swell.
                float edge = depth + 0.07 * sin(time * 1.7 + (fragPosition.x - fragPosition.z) * 0.9);
                float foam = moving * (1.0 - smoothstep(0.02, 0.3, edge));
                color = mix(color, vec3(0.95, 0.97, 0.96) * (hemisphere + sun), foam * 0.7);
                alpha = mix(alpha, 1.0, max(fresnel * 0.6, foam * 0.6));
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

    /// <summary>
    /// Smooths a picture along its edges before it is stretched: where the brightness round a pixel changes, it
    /// takes samples along the edge's direction, found from its four diagonal neighbours, and keeps their blend
    /// unless that strays outside the neighbourhood's range, as it does across a thin line.
    /// </summary>
    public const string EdgeSmoothFragment = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }
        void main()
        {
            vec3 middle = at(vec2(0.0));
            float nw = luma(at(vec2(-1.0, -1.0))), ne = luma(at(vec2(1.0, -1.0)));
            float sw = luma(at(vec2(-1.0, 1.0))), se = luma(at(vec2(1.0, 1.0)));
            float m = luma(middle);
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            // Flat ground and sky, most of the picture, keep their pixel and spend no more samples.
            if (high - low < max(0.05, high * 0.12))
            {
                finalColor = vec4(middle, 1.0);
                return;
            }
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0);
            vec3 inner = 0.5 * (at(along * (-1.0 / 6.0)) + at(along * (1.0 / 6.0)));
            vec3 outer = inner * 0.5 + 0.25 * (at(along * -0.5) + at(along * 0.5));
            float o = luma(outer);
            finalColor = vec4(o < low || o > high ? inner : outer, 1.0);
        }
        """;

    public const string Version = "#version 330\n";

    public const string Instanced = "#version 330\n#define INSTANCED\n";
}
