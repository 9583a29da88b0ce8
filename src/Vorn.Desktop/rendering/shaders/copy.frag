in vec2 vUv;

uniform sampler2D uTexture0;

out vec4 oColor;

void main()
{
    oColor = texture(uTexture0, vUv);
}
