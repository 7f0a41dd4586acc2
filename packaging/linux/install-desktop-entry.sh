#!/bin/sh
# Adds Cityline to the desktop's application menu for this user: writes cityline.desktop, pointing at this
# folder, into ~/.local/share/applications. Run it again after moving the folder; remove that file to undo.
set -eu
here=$(dirname "$(readlink -f "$0")")
case $here in
  *[\"\`\$\\%]* | *"
"*) echo "install-desktop-entry.sh: move the folder to a path without quotes, \$, \\, % or line breaks first: $here" >&2; exit 1 ;;
esac
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
mkdir -p "$apps"
for_sed=$(printf '%s' "$here" | sed 's/[&|]/\\&/g')
sed -e "s|^Exec=.*|Exec=\"$for_sed/cityline.sh\"|" -e "s|^Icon=.*|Icon=$for_sed/cityline.png|" "$here/cityline.desktop" > "$apps/cityline.desktop"
echo "Cityline is in the application menu ($apps/cityline.desktop)."
