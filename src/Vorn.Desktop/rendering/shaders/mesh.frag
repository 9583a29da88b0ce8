in vec4 vColor;
in vec3 vToEye;

uniform vec4 uEmission; // w is 1 for a solid surface
uniform vec4 uSurface; // smoothness, metallic, greyscale, how much it covers what is behind
uniform vec4 uFogColor;
uniform vec4 uViewGreyscale; // x greys the whole view: the half of a split screen that waits
uniform vec4 uFog;     // a straight ramp's slope and offset, then the terms of an exponential one

out vec4 oColor;

#ifdef TEXTURED
in vec2 vUv;
uniform sampler2D uTexture0;
uniform vec4 uRegion;
uniform vec4 uShine;   // the band's plane, and its strength
uniform vec4 uCut;     // fill amount, lowest alpha
#endif

#ifdef SHADOWED
in vec3 vInShadowMap;
uniform sampler2DShadow uShadowMap;
uniform vec4 uShadow;  // the size of a texel, the lift off the surface, strength

float sunlight()
{
    vec3 at = vec3(vInShadowMap.xy, min(vInShadowMap.z, 0.999));
    vec3 along = vec3(uShadow.xy * vec2(0.9, 0.35), 0.0);
    vec3 across = vec3(uShadow.xy * vec2(-0.35, 0.9), 0.0);
    vec2 fromMiddle = abs(at.xy - 0.5);
    float inside = clamp((0.5 - max(fromMiddle.x, fromMiddle.y)) * 40.0, 0.0, 1.0);
    float lit = texture(uShadowMap, at + along) + texture(uShadowMap, at - along)
        + texture(uShadowMap, at + across) + texture(uShadowMap, at - across);
    return 1.0 - uShadow.w * inside * (1.0 - lit * 0.25);
}
#else
float sunlight() { return 1.0; }
#endif

#ifdef LIT
in vec3 vNormal;
flat in vec2 vFinish;  // gloss, glow
uniform vec4 uToSun, uSunColor, uBounce, uAmbientSky, uAmbientGround, uRim;

vec3 lit(vec3 albedo, vec3 toEye)
{
    vec3 normal = normalize(vNormal);
    float facing = dot(normal, uToSun.xyz);
    float sun = smoothstep(-0.1, 0.8, facing) * sunlight();
    vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, normal.y * 0.5 + 0.5) + uBounce.rgb * max(-facing, 0.0);

    // Plastic deepens in colour in the shade, where plain dimming would turn it muddy.
    vec3 color = albedo * mix(albedo, vec3(1.0), 0.7 + 0.3 * sun) * (ambient + uSunColor.rgb * sun);

    float head = dot(normal, toEye);
    vec3 mirrored = 2.0 * head * normal - toEye;
    float sky = smoothstep(-0.6, 0.6, mirrored.y - 0.4 * mirrored.x);
    color *= mix(vec3(1.0), mix(albedo * 0.85, vec3(1.2), sky), uSurface.y * vFinish.x);

    float gloss = uSurface.x * vFinish.x;
    float spot = 1.0 / (1.0 + (1.0 - dot(mirrored, uToSun.xyz)) * (2.0 + 22.0 * gloss * gloss));
    float edge = 1.0 - abs(head);
    color += uSunColor.rgb * (spot * spot * sun * gloss * 1.5);
    color += uRim.rgb * (edge * edge * edge * (1.0 - normal.y * normal.y) * min(gloss * 2.0, 1.0));
    return mix(color, albedo, vFinish.y);
}
#endif

void main()
{
    vec3 color = vColor.rgb;
    float alpha = vColor.a;
    float nearness = inversesqrt(dot(vToEye, vToEye));
#ifdef TEXTURED
    vec4 texel = texture(uTexture0, uRegion.xy + uRegion.zw * vUv);

    // On a solid surface the picture is a decal, with the surface's own colour where it is clear.
    color *= mix(texel.rgb / max(texel.a, 0.004), texel.rgb + 1.0 - texel.a, uEmission.w);
    alpha *= texel.a;
#ifdef CUT
    if (vUv.x > uCut.x || texel.a < uCut.y)
        discard;
#endif
#endif
#ifdef LIT
    color = lit(color, vToEye * nearness);
#endif
    color = greyed(color + uEmission.rgb, uSurface.z);
#ifdef TEXTURED
    color += uShine.w * shineBand(dot(uShine.xyz, vec3(vUv, 1.0)));
#endif

    float distance = 1.0 / nearness;
    float thickness = distance * (uFog.z + distance * uFog.w);
    float clear = 1.0 / (1.0 + thickness * (1.0 + thickness * (0.5 + thickness * 0.25)));
    color = mix(uFogColor.rgb * uSurface.w, color, clear * clamp(distance * uFog.x + uFog.y, 0.0, 1.0));
    alpha = max(alpha, uEmission.w);
    oColor = vec4(greyed(color, uViewGreyscale.x) * alpha, alpha * uSurface.w);
}
