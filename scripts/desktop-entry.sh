#!/usr/bin/env bash
# Adds Vantorix to the current user's application menu, or takes it out again.
#   scripts/desktop-entry.sh install     build the game (Release), draw its icon, write the entry
#   scripts/desktop-entry.sh uninstall   remove the entry and the icon
# Files go to the XDG folders of the user: $XDG_DATA_HOME/applications/vantorix.desktop and
# $XDG_DATA_HOME/icons/hicolor/256x256/apps/vantorix.png ($XDG_DATA_HOME defaults to ~/.local/share).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/vantorix.desktop"
icon="$data/icons/hicolor/256x256/apps/vantorix.png"
game="$root/src/Vantorix/bin/Release/net10.0/vantorix"

refresh() {
    command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
    command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true
}

case "${1:-}" in
    install)
        dotnet build "$root/src/Vantorix" -c Release -nologo -v quiet >/dev/null
        mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
        "$game" --write-icon "$icon" >/dev/null
        cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Vantorix
Comment=Side-on motorbike stunt game
Exec="$game"
Icon=vantorix
Terminal=false
Categories=Game;ActionGame;
DESKTOP
        refresh
        echo "Installed $entry and $icon"
        ;;
    uninstall)
        rm -f "$entry" "$icon"
        refresh
        echo "Removed $entry and $icon"
        ;;
    *)
        echo "usage: $0 install|uninstall" >&2
        exit 2
        ;;
esac
