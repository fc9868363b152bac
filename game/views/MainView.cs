using Brem.BremLib;
using Brem.SceneBremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>The root of the view tree; <see cref="CommonData"/> is what it passes down when initialised.</summary>
public class MainView : View
{
    [SceneField] private GameView _gameView = null!;
    [SceneField] private GameMenuView _gameMenuView = null!;
    /// <summary>The tutorial overlay; the tutorial builds it and reaches it here, the game never looks inside.</summary>
    [SceneField] private View _instructionView = null!;

    public GameView GameView => _gameView;
    public GameMenuView GameMenuView => _gameMenuView;
    public View InstructionView => _instructionView;

    /// <summary>The init data of the view tree: the resource manager and the card view pool.</summary>
    public class CommonData : Data
    {
        public CommonData(ResourceManager? resourceManager, FactoriesManager? factoriesManager)
        {
            ResourceManager = resourceManager;
            FactoriesManager = factoriesManager;
        }

        public ResourceManager? ResourceManager { get; }
        public FactoriesManager? FactoriesManager { get; }

        public override bool IsEqual(Data? data) =>
            data is CommonData other && other.ResourceManager == ResourceManager && other.FactoriesManager == FactoriesManager;
    }
}
