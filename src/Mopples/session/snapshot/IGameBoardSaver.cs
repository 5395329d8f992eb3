using Mopples;

namespace Game.Save.Board;

/// <summary>The stored text of one game mode's match.</summary>
public interface IGameBoardSaver
{
    string GetJson(GameStateFrame? gameState);

    GameStateFrame? Load(string json);
}
