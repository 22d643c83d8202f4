// The mesh of a batch has a unit quad for each slot, with the slot's number in z.

// All four corners of a slot that shows nothing go here, so that it covers no pixel.
const vec4 NOWHERE = vec4(2.0, 2.0, 0.0, 1.0);

int slotIndex()
{
    return int(aPosition.z + 0.5);
}

vec2 turned(vec2 point, float radians)
{
    return point * cos(radians) + vec2(-point.y, point.x) * sin(radians);
}

// prs is the world position, the rotation in radians and the scale.
vec4 placed(vec2 corner, vec4 prs)
{
    return worldToClip(prs.xy + turned(corner * prs.w, prs.z));
}
