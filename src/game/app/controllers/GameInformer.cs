using Tovik.Informers;
using Vorn;

namespace Tovik.Informers.UI;

/// <summary>The scene side of the game controller; its template is the resource "Game".</summary>
public sealed class GameInformer : MonoSingleton<GameInformer>, IInformer
{
}
