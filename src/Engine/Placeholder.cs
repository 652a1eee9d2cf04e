namespace MakeoverDuel.Engine;
