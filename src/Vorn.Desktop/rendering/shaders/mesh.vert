layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec2 aFinish;

uniform mat4 uViewProjection, uWorld, uWorldForNormals, uToShadow;
uniform vec4 uColor;
uniform vec4 uEye; // w is 0 for a flat view, where xyz is the direction to the viewer
uniform vec4 uShadow;

out vec4 vColor;
out vec3 vToEye;
#ifdef LIT
out vec3 vNormal;
flat out vec2 vFinish;
#endif
#ifdef TEXTURED
out vec2 vUv;
#endif
#ifdef SHADOWED
out vec3 vInShadowMap;
#endif

void main()
{
    vec4 world = uWorld * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * world;
    vColor = aColor * uColor;
    vToEye = uEye.xyz - world.xyz * uEye.w;
#ifdef LIT
    vNormal = normalize(mat3(uWorldForNormals) * aNormal);
    vFinish = aFinish;
#endif
#ifdef TEXTURED
    vUv = aUv;
#endif
#ifdef SHADOWED
    // Looking the shadow up a little off the surface keeps a surface from shadowing itself.
    vInShadowMap = (uToShadow * vec4(world.xyz + vNormal * uShadow.z, 1.0)).xyz;
#endif
}
