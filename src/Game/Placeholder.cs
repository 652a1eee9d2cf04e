namespace MakeoverDuel.Game;
