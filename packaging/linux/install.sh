#!/bin/sh
# Installs Hookline for the current user from the folder this script is in: the program in
# ~/.local/lib/hookline, the hookline command in ~/.local/bin, the desktop entry and the icon under
# $XDG_DATA_HOME (default ~/.local/share). Running it again updates the installation.
# install.sh --uninstall removes all of that; saved progress ($XDG_DATA_HOME/hookline) stays.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/hookline
bin=$HOME/.local/bin
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

refresh_menus() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$apps" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" || true; fi
}

case "${1:-}" in
  "") ;;
  --uninstall)
    rm -rf "$lib"
    rm -f "$bin/hookline" "$apps/hookline.desktop" "$icons/hookline.png"
    refresh_menus
    echo "Hookline removed (saved progress in $data/hookline is kept)."
    exit 0 ;;
  *) echo "usage: $0 [--uninstall]" >&2; exit 2 ;;
esac

for file in hookline hookline.desktop hookline.png fonts; do
  [ -e "$here/$file" ] || { echo "install.sh: $here/$file is missing; run it from the published folder." >&2; exit 1; }
done
mkdir -p "$lib" "$bin" "$apps" "$icons"
# A copy renamed into place, so that a running copy of the game is not overwritten under its feet.
cp "$here/hookline" "$lib/hookline.new" && mv -f "$lib/hookline.new" "$lib/hookline"
rm -rf "$lib/fonts" && cp -R "$here/fonts" "$lib/fonts"
ln -sf "$lib/hookline" "$bin/hookline"
cp "$here/hookline.png" "$icons/hookline.png"
exec_path=$(printf '%s' "$lib/hookline" | sed 's/[\\"`$]/\\\\&/g; s/[|&]/\\&/g')
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/hookline.desktop" > "$apps/hookline.desktop"
refresh_menus
echo "Hookline installed: $bin/hookline, and Hookline in the applications menu."
case ":${PATH:-}:" in *":$bin:"*) ;; *) echo "Note: $bin is not on your PATH." ;; esac
