/*
 * Holds the GLSL text for lit geometry, the depth-only pass of the shadow map, the sky and the
 * smoothing of a reduced picture, as pieces to be joined before compiling. No shader body has a
 * version line, so one of the two headers at the end must come first, then any feature defines,
 * then the body. The lit and sky fragment bodies call grade() without defining it, so the Grade
 * piece must stand ahead of them. Both stages of a lit program need the same SHADOWS setting,
 * because fragLight is declared only under it. Depth drawn by the depth pair is what the lit
 * fragment later compares against through shadowMap.
 */
namespace Vardelin.Desktop;

/// <summary>The GLSL 330 sources. World space in the shaders is Stage's own, left-handed and unmirrored.</summary>
static class Shaders
{
    /// <summary>
    /// Lit, vertex-coloured geometry, compiled for each mix of the features a draw needs (INSTANCED, WATER,
    /// TEXTURED, UNLIT, SHADOWS and SOFT_SHADOWS, CLEARING): the software rasteriser runs both sides of every
    /// branch, so a feature left out of the program is the only way not to pay for it. Instance matrices sit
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
        uniform float time;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        #ifdef SHADOWS
        out vec4 fragLight;
        #endif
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
        #ifdef WATER
            // Water rises and falls in long swells. Its texture coordinates carry the depth under each corner
            // and how much the surface there moves, so a shore stays put while the open water heaves.
            vec2 p = (matModel * vec4(local, 1.0)).xz;
            float swell = 0.09 * sin(dot(p, vec2(0.42, 0.21)) + time * 1.1)
                + 0.06 * sin(dot(p, vec2(-0.23, 0.51)) + time * 1.6)
                + 0.035 * sin(dot(p, vec2(0.9, -0.7)) + time * 2.3);
            local.y += swell * vertexTexCoord.y * clamp(vertexTexCoord.x * 2.5 + 0.3, 0.0, 1.0);
        #endif
            vec4 world = matModel * vec4(local, 1.0);
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(local, 1.0);
        #endif
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #ifdef SHADOWS
            fragLight = lightViewProjection * world;
        #endif
        }
        """;

    /// <summary>
    /// Works in a fixed order: thin out, base colour, normal, light, water, fog, grade. Fog comes
    /// before the grade, so fogged surfaces and the sky pass through the same change. In the
    /// thinning, a product of 0.5 discards pattern values 0 to 7, since 7.5 / 16 is below 0.5 and
    /// 8.5 / 16 is not: half the pixels go. A product of 1 discards them all. Points outside the
    /// shadow map count as lit, and a shadowStrength of 0.6 leaves 0.4 of the sun in full shadow.
    /// With fog.x at 1, fog from 20 to 100 is half strength at distance 60; 2 is exponential, other
    /// values give none.
    /// </summary>
    public const string LitFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        #ifdef SHADOWS
        in vec4 fragLight;
        #endif
        uniform sampler2D texture0;
        #ifdef SHADOWS
        uniform sampler2DShadow shadowMap;
        #endif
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
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float time;
        uniform vec4 clearEye;
        uniform vec4 clearAim;
        uniform float clearAmount;
        out vec4 finalColor;

        const int VertexColors = 1;

        #ifdef CLEARING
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
        #endif

        #ifdef SHADOWS
        float sunVisibility(vec3 normal)
        {
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
                return 1.0;
            // The bias grows as the sun grazes the face, where self-shadowing acne would show.
            float bias = max(0.0025 * (1.0 - dot(normal, -sunDirection)), 0.0008);
            float z = p.z - bias;
        #ifdef SOFT_SHADOWS
            // Four samples three quarters of a texel off the middle, each weighing the four texels round it:
            // together a smooth ramp as wide as nine single taps over the three texels round the fragment give.
            float h = 0.75 * shadowTexel;
            return 0.25 * (texture(shadowMap, vec3(p.x - h, p.y - h, z)) + texture(shadowMap, vec3(p.x + h, p.y - h, z))
                + texture(shadowMap, vec3(p.x - h, p.y + h, z)) + texture(shadowMap, vec3(p.x + h, p.y + h, z)));
        #else
            return texture(shadowMap, vec3(p.xy, z));
        #endif
        }
        #endif

        void main()
        {
        #ifdef CLEARING
            if (clearAmount > 0.0)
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
        #endif
            vec4 base = colDiffuse;
            if ((flags & VertexColors) != 0)
                base *= fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            vec3 normal = normalize(fragNormal);
            // Stage's clockwise fronts are the library's back faces, so a face seen from behind reads as front.
            if (gl_FrontFacing)
                normal = -normal;
        #ifdef WATER
            float depth = fragTexCoord.x, moving = fragTexCoord.y;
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
            const float sunTaken = 0.45;
        #else
            const float sunTaken = 1.0;
        #endif
            vec3 color = base.rgb;
            float alpha = base.a;
            vec3 hemisphere = mix(groundLight, skyLight, normal.y * 0.5 + 0.5);
            vec3 sun = sunColor * max(dot(normal, -sunDirection), 0.0);
        #ifndef UNLIT
        #ifdef SHADOWS
            sun *= mix(1.0 - shadowStrength, 1.0, sunVisibility(normal));
        #endif
            // Water scatters back little of the sun it takes in: its own colour stays deep in full light,
            // and the sky's reflection and the glints stand out on it.
            color = base.rgb * (hemisphere + sun * sunTaken);
        #endif
        #ifdef WATER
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
        #endif
            float distance = length(fragPosition - cameraPosition);
            float amount = fog.x == 1.0 ? clamp((distance - fog.y) / max(fog.z - fog.y, 0.001), 0.0, 1.0)
                : fog.x == 2.0 ? 1.0 - exp(-fog.w * distance) : 0.0;
            finalColor = vec4(grade(mix(color, fogColor, amount)), alpha);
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

    /// <summary>
    /// The colour written here is a constant nobody reads: ShadowMap attaches only a depth texture
    /// to its framebuffer, and the depth stored there is the one the rasteriser takes from
    /// gl_Position, as nothing here writes gl_FragDepth. There is no discard and no look at texture
    /// or alpha, so a caster throws the shadow of its whole geometry, even where LitFragment's
    /// CLEARING pattern punches holes in it on screen. It has no inputs, so the same text serves
    /// DepthVertex with or without INSTANCED.
    /// </summary>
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

    /// <summary>
    /// Takes each pixel back to a point on the far plane and uses the direction from the camera to
    /// it. The viewport's corner is subtracted first, so a camera that fills only part of its
    /// target still gets its own middle: with x 100 and width 800, pixel 500 gives 0. The viewport
    /// is in pixels counted from the bottom, as gl_FragCoord is. Both branches give skyHorizon at
    /// up 0, so no seam shows. At up 0.5 the colour is already about 68% of the way to skyTop;
    /// below, the darkening is complete at up -0.25. The high power draws the sun's disc, the low
    /// one its wide glow.
    /// </summary>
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
            finalColor = vec4(grade(color), 1.0);
        }
        """;

    /// <summary>
    /// A gentle grade and vignette, applied by every shader that draws the picture when the level asks for it, as
    /// each fragment is written: the grade is the same straight-line change of colour everywhere, so blending graded
    /// colours gives the grade of the blended ones, and the picture needs no second pass over it.
    /// </summary>
    public const string Grade = """
        #ifdef GRADE
        uniform vec2 gradeSize;
        vec3 grade(vec3 color)
        {
            color = clamp(color, 0.0, 1.0);
            float luma = dot(color, vec3(0.299, 0.587, 0.114));
            color = mix(vec3(luma), color, 1.12);
            color = (color - 0.5) * 1.06 + 0.5;
            vec2 centred = gl_FragCoord.xy / gradeSize - 0.5;
            color *= 1.0 - dot(centred, centred) * 0.45;
            return clamp(color, 0.0, 1.0);
        }
        #else
        vec3 grade(vec3 color) { return color; }
        #endif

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

    /// <summary>
    /// GLSL accepts the version directive only ahead of all other code, so this must open the
    /// joined source, with feature defines after it and before the body that tests them. The line
    /// break at the end is part of the value: without it the next piece would run on into the
    /// directive. The shader bodies end without a line break of their own, while Grade closes with
    /// an empty line so that what follows its #endif starts on a fresh line.
    /// </summary>
    public const string Version = "#version 330\n";

    /// <summary>
    /// Takes the place of Version and is not added to it, since a second version directive further
    /// down would not compile. The define makes LitVertex and DepthVertex read a matrix per
    /// instance from attribute places 6 to 9, one for each column. The model transform then comes
    /// from that matrix alone, so mvp must hold only view and projection; a model matrix left in it
    /// would be applied on top of each instance's own. LitVertex ignores matModel and matNormal in
    /// this form, and its water swell lies in the other branch, so an instanced surface does not
    /// heave.
    /// </summary>
    public const string Instanced = "#version 330\n#define INSTANCED\n";
}
