in vec2 vUv;

uniform sampler2D uTexture0;
uniform vec4 uTexel;

out vec4 oColor;

float brightness(float x, float y)
{
    return dot(texture(uTexture0, vUv + vec2(x, y) * uTexel.xy).rg, vec2(0.4, 0.6));
}

// Stands in for multisampling: finds which way an edge runs through the pixel, and blurs along it but never across.
void main()
{
    float rising = brightness(0.5, 0.5) - brightness(-0.5, -0.5);
    float falling = brightness(0.5, -0.5) - brightness(-0.5, 0.5);
    vec2 along = vec2(falling - rising, falling + rising);
    along /= min(abs(along.x), abs(along.y)) + 0.06;
    along *= 0.4 * uTexel.xy * min(1.0, 3.0 / (max(abs(along.x), abs(along.y)) + 0.001));
    oColor = (texture(uTexture0, vUv + along) + texture(uTexture0, vUv - along)) * 0.5;
}
