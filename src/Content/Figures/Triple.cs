// Lets a model give a place, size or turn as plain (x, y, z).
global using Triple = (float X, float Y, float Z);
