using Tovik.Vardelin;
using Vardelin.Content.Views.Screens;

namespace Vardelin.Content.Views;

// The shop's rows and the offer's two periods come with the shop's own views.
public static partial class InterfaceSettings
{
    static partial void Shop(UiSettings settings) => ScreenViews.AddShop(settings);
}
