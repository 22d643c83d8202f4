// The sharp gem's shader, reading the arrays of a blurred batch.

#define _PRS_Gem _PRS_GemBlur
#define _SizeAlpha_Gem _SizeAlpha_GemBlur
#include "Korva/GPUSprite/Gem.vert"
