layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 aEffects;
layout(location = 4) in float aShineOffset;
layout(location = 5) in vec2 aEdge;

uniform mat4 uViewProjection;

out vec3 vUvAndShine;
out vec4 vColor;
flat out vec4 vEffects;
flat out vec2 vEdge;

void main()
{
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
    vUvAndShine = vec3(aUv, aShineOffset);
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vEffects = vec4(aEffects.xyz, aEffects.w * 255.0);
    vEdge = aEdge;
}
