in vec3 vUvAndShine;
in vec4 vColor;
flat in vec4 vEffects; // greyscale, additive, shine, texture slot
flat in vec2 vEdge;    // level, softness

uniform sampler2D uTexture0, uTexture1;
uniform vec4 uViewGreyscale; // x greys the whole view: the half of a split screen that waits

out vec4 oColor;

void main()
{
    vec2 uv = vUvAndShine.xy;
#if defined(PLAIN)
    vec4 color = vColor;
#elif defined(SIMPLE)
    vec4 color = vColor * texture(uTexture0, uv);
#else
    vec4 first = texture(uTexture0, uv);
    vec4 second = texture(uTexture1, uv);
    vec4 texel = vEffects.w < 0.5 ? first : vEffects.w < 1.5 ? second : vec4(1.0);
    float fade = length(vec2(dFdx(texel.a), dFdy(texel.a))) * 1.2 + vEdge.y + 0.001;
    texel = vEdge.x > 0.0 ? vec4(clamp((texel.a - vEdge.x) / fade + 0.5, 0.0, 1.0)) : texel;
#ifdef MASK
    if (texel.a < 0.5)
        discard;
#endif
    vec4 color = texel * vColor;
    color.rgb = greyed(color.rgb, vEffects.x) + color.a * vEffects.z * shineBand(vUvAndShine.z);
#endif
    oColor = vec4(greyed(color.rgb, uViewGreyscale.x), color.a * (1.0 - vEffects.y));
}
