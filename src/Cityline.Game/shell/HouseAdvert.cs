namespace Cityline.Game.Shell;

/// <summary>What an advert of the offline network shows: one of the game's own buses or modes.</summary>
/// <param name="Promotes">The bus resource ("Buses/Bus_3") or mode name ("Racing") the advert is about.</param>
/// <param name="Title">The headline, short enough for a standard banner.</param>
/// <param name="Subtitle">The second line; banners smaller than a medium rectangle may leave it out.</param>
/// <param name="Colour">The backing colour as "#RRGGBB".</param>
/// <param name="IsTest">True for adverts served to test units; a view marks them "Test advert".</param>
public sealed record HouseAdvert(string Promotes, string Title, string Subtitle, string Colour, bool IsTest);
