/*
 * Makes card views by copying the template's scene object and taking the copy's FieldElementView;
 * the factory stays null until Init, which Main calls before it initialises the main view.
 */
using Brem.BremLib;
using Platform.SceneGraph;

namespace MemoryGame;

/// <summary>Owns the pool of card views over the scene's card template.</summary>
public class FactoriesManager : SceneComponent
{
    [SceneField] private FieldElementView _fieldElementViewInst = null!;

    public IFactory<FieldElementView>? FieldElementViewFactory { get; private set; }

    public void Init()
    {
        FieldElementViewFactory = new SimpleObjectFactory<FieldElementView>(
            _fieldElementViewInst,
            template => Scene.Copy(template.Object).Get<FieldElementView>()!,
            view => view.Hide());
    }
}
