#include "Korva/GPUSprite/Gem.frag"
