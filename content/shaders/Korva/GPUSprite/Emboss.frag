#include "Korva/GPUSprite/Basic.frag"
