in vec2 vUv;

uniform vec4 uTop, uBottom;
uniform vec4 uHorizon; // w is its height on the screen
uniform vec4 uViewGreyscale;

out vec4 oColor;

void main()
{
    float above = clamp((vUv.y - uHorizon.w) / (1.0 - uHorizon.w), 0.0, 1.0);
    float below = clamp(1.0 - vUv.y / uHorizon.w, 0.0, 1.0);
    vec3 color = mix(mix(uHorizon.rgb, uBottom.rgb, below), uTop.rgb, smoothstep(0.0, 1.0, above));
    oColor = vec4(greyed(color, uViewGreyscale.x), 1.0);
}
