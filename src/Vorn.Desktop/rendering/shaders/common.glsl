// Colours have premultiplied alpha and are lit as they are, without a trip through linear space: it keeps the toys bright.

vec3 greyed(vec3 color, float amount)
{
    return mix(color, vec3(dot(color, vec3(0.3, 0.59, 0.11))), amount);
}

// The offset is 0 in the middle of the band and 1 at its sides.
float shineBand(float offset)
{
    float band = max(1.0 - offset * offset, 0.0);
    return band * band;
}
